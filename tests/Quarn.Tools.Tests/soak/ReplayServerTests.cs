/*
 * Starts the same seeded online game twice, one after the other, and compares the uid in each
 * save.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools.Tests;

public sealed class ReplayServerTests
{
    [Fact]
    public void Two_runs_of_a_seed_are_given_the_same_uid_by_their_servers()
    {
        string uid = RegisteredUid();

        Assert.NotEmpty(uid);
        Assert.Equal(uid, RegisteredUid());

        static string RegisteredUid()
        {
            using Player player = new Island().Start(new LaunchOptions { Seed = 7, Online = true });
            // The player is disposed on return, before the next call starts another.
            return SaveManager.Instance._rootSaveData.userData.ownUID;
        }
    }
}
