/*
 * Boots the app in two data folders and checks that a generated device ID stays the same within a
 * folder and differs between folders.
 */
namespace Quarn.Game.Tests;

public sealed class DeviceIDTests
{
    [Fact]
    public void TheIDStaysWithItsDataFolder()
    {
        DirectoryInfo temp = Directory.CreateTempSubdirectory();
        try
        {
            string first = BootIn("one");

            Assert.Matches("^dev-[0-9a-f]{32}$", first);
            Assert.Equal(first, BootIn("one"));
            Assert.NotEqual(first, BootIn("two"));
        }
        finally
        {
            temp.Delete(recursive: true);
        }

        // Each call starts and disposes an app of its own, so asking for "one" again is a second
        // boot.
        string BootIn(string folder)
        {
            using App app = App.Start(new AppOptions { DataFolder = Path.Combine(temp.FullName, folder) });
            GDefs.Init();
            return GDefs._deviceID;
        }
    }
}
