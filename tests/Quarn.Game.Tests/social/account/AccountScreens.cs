using Microsoft.Data.Sqlite;
using Quarn.Engine;

namespace Quarn.Game.Tests;

/// <summary>What the account's tests do through the settings, and what they read from the server.</summary>
internal static class AccountScreens
{
    /// <summary>Long enough for a heartbeat to carry the save.</summary>
    public static TimeSpan UntilTheSaveIsUploaded => TimeSpan.FromSeconds(SysConfig.Get<int>("USER_DATASYNC_INTERVAL") + 6);

    public static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    public static void Tap(this Player player, string button, double seconds = 1)
    {
        player.Click(button);
        player.Wait(seconds);
    }

    /// <summary>The words of a text key, shown now or within a second.</summary>
    public static void MustBeTold(this Player player, string key)
    {
        string words = Funcs.GetLang(key);
        player.WaitUntil(() => player.Sees(words), 1.5, $"the words \"{words}\"");
    }

    /// <summary>Replaces what a field holds by what the player types.</summary>
    public static void TypeOver(this Player player, string field, string text)
    {
        player.Click(field);
        player.PressKey(Key.A, KeyModifiers.Control);
        player.PressKey(Key.Backspace);
        if (text.Length > 0)
            player.Type(text);
    }

    /// <summary>Settings, bind, and yes: the award view follows when the server binds.</summary>
    public static void Bind(this Player player)
    {
        player.Tap("SettingButton");
        player.Tap("BindButton");
        player.Tap("YesButton");
    }

    /// <summary>Gives a data folder another's social secrets, as the folders of one person hold them.</summary>
    public static void ShareSocialSecrets(Player from, Player to) => File.Copy(
        Path.Combine(from.DataFolder, SDKManager.SocialSecretsFileName), Path.Combine(to.DataFolder, SDKManager.SocialSecretsFileName),
        overwrite: true);

    public static string SpriteOf(this Player player, string image) => player.Find(image).Require<Image>().Sprite?.Name ?? "";

    public static string Portrait(int index) => ResManager.GetSprite(PackagedResources.HeaderIcons, $"head_{index}")!.Name;

    /// <summary>The portrait and name that other players see of this one.</summary>
    public static (long HeadIcon, string HomeName) CardOf(TestServer server, string uid)
    {
        object[] card = ServerRow(server, "SELECT head_icon, home_name FROM cards WHERE uid = $1", uid)
            ?? throw new InvalidOperationException($"{uid} has no card.");
        return ((long)card[0], (string)card[1]);
    }

    /// <summary>The version code and the tree of the save that the server keeps for a player.</summary>
    public static (long Version, string Tree) StoredSaveOf(TestServer server, string uid)
    {
        object[] save = ServerRow(server, "SELECT version, tree FROM saves WHERE uid = $1", uid)
            ?? throw new InvalidOperationException($"{uid} has no save.");
        return ((long)save[0], (string)save[1]);
    }

    /// <summary>The account that the social id belongs to, if any.</summary>
    public static string? OwnerOf(TestServer server, string aid) =>
        ServerRow(server, "SELECT uid FROM social_accounts WHERE aid = $1", aid)?[0] as string;

    /// <summary>Runs SQL on the server's file beside the running server, as an operator's command does.</summary>
    public static void ServerExecute(TestServer server, string sql) => Run(server, sql, [], static command => command.ExecuteNonQuery());

    private static object[]? ServerRow(TestServer server, string sql, params string[] values) => Run(server, sql, values, command =>
    {
        using SqliteDataReader row = command.ExecuteReader();
        if (!row.Read())
            return null;
        object[] fields = new object[row.FieldCount];
        row.GetValues(fields);
        return fields;
    });

    private static T Run<T>(TestServer server, string sql, string[] values, Func<SqliteCommand, T> use)
    {
        using SqliteConnection db = server.OpenDatabase();
        using SqliteCommand command = db.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return use(command);
    }
}
