using System.Diagnostics;

namespace Quarn.Game.Tests;

/// <summary>A launch lets go of what it read once its app is disposed, however many launches one process makes.</summary>
[Collection(nameof(LaunchMemoryTests))]
public sealed class LaunchMemoryTests
{
    private const int Launches = 50;

    // By then what is kept for the whole process, such as the shipped pictures and the compiled code, has been read.
    private const int SettledLaunch = 5;

    private const double MostGrowthMegabytes = 50;

    // Compiled pictures live outside the managed heap: one kept for each folder that a launch read through grew the managed
    // heap by 14 MB over these launches but what is resident by 240 MB, where letting them go keeps it to about 15.
    private const double MostResidentGrowthMegabytes = 100;
    private const double Megabyte = 1 << 20;

    [Fact]
    public void Fifty_launches_and_disposals_keep_no_more_than_five_did()
    {
        (double settled, double settledResident) = (0, 0);
        for (int launch = 1; launch <= Launches; launch++)
        {
            // Each through a content folder of its own, as a test with fixtures launches, reading ahead all that the player's
            // launch reads, and drawn once.
            using (new Island().Items(TestItems.Tree, (4, 4), (4, 5)).Start(new LaunchOptions { WarmUp = true }))
                Renderer.TakePicture();
            if (launch == SettledLaunch)
                (settled, settledResident) = (ManagedMegabytes(), ResidentMegabytes());
        }

        double grown = ManagedMegabytes() - settled;
        double grownResident = ResidentMegabytes() - settledResident;
        Assert.True(grown <= MostGrowthMegabytes, $"The managed heap grew by {grown:F1} MB from launch {SettledLaunch} to {Launches}.");
        Assert.True(grownResident <= MostResidentGrowthMegabytes,
            $"What is resident grew by {grownResident:F1} MB from launch {SettledLaunch} to {Launches}.");
    }

    private static double ManagedMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }

    // Read right after a full collection, so that what the heap has given back is not counted.
    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }
}

/// <summary>Run alone, so that no other test's work is on the heap that it weighs.</summary>
[CollectionDefinition(nameof(LaunchMemoryTests), DisableParallelization = true)]
public sealed class LaunchMemoryCollection;
