/*
 * Writes an unsound table into a temporary folder and checks that reading it throws an error that
 * begins with the file's path.
 */
namespace Quarn.Server.Tests;

public sealed class ShippedTablesTests
{
    [Theory]
    [InlineData("{\n  \"A\": { \"Value\": 1 },\n}", ": line 3, column 1: ")]
    [InlineData("{\n  \"A\": { \"Value\": 1 },\n  \"A\": { \"Value\": 2 }\n}", ": ")]
    public void ATableThatIsNotSoundIsRefusedWithItsFile(string text, string where)
    {
        string folder = Directory.CreateTempSubdirectory("quarn-tables-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "TableConstant.json"), text);

            var fault = Assert.Throws<InvalidDataException>(() => ShippedTables.Read(folder, "TableConstant"));

            Assert.StartsWith(Path.Combine(folder, "TableConstant.json") + where, fault.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
