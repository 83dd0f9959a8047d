using Microsoft.Data.Sqlite;

namespace Quarn.Server.Tests;

/// <summary>
/// A database from an earlier server may hold a version that the game can never reach. Only on SQLite: the test winds the
/// file's count of migrations back by hand, to replay the step that mends such rows.
/// </summary>
public sealed class StoredVersionTests : ServerTest
{
    /// <summary>The migration that mends them; those after it may be run again.</summary>
    private const int VersionMend = 3;

    [SkippableFact]
    public void AVersionPastTheGamesRangeLeftByAnEarlierServerNoLongerRefusesUploads()
    {
        string uid = Register();
        Assert.Null(Code(Sync(uid, 3, Save("before"))));
        Stop();
        using (var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "quarn.db")};Pooling=false"))
        {
            file.Open();
            using var rewind = file.CreateCommand();
            rewind.CommandText = $"UPDATE saves SET version = 4294967295; PRAGMA user_version = {VersionMend}";
            rewind.ExecuteNonQuery();
        }

        Start();

        Assert.Null(Code(Sync(uid, 4, Save("after"))));
        Assert.Equal("after", StoredName(uid));
    }
}
