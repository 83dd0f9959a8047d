namespace Quarn.Server;

/// <summary>
/// Players who never log in. Six are neighbours, whom anyone can befriend and visit from the first day; the rest are only
/// met by exploration, enough that a player at any count of open areas finds at least three islands within its reach. Each
/// group is seeded once for a database, however many servers share it: the first to write the group's row makes it.
/// </summary>
internal static class Neighbours
{
    private const string SeedName = "neighbours";
    private const string HostsSeedName = "explore-hosts";

    // Each has a prosperity of their own, so that the ranking never has to break a tie among them.
    private static readonly (string Name, int HeadIcon, int Areas, int Prosperity)[] Everyone =
    [
        ("Willow", 0, 3, 40), ("Juniper", 1, 7, 120), ("Hazel", 2, 11, 260), ("Rowan", 3, 15, 410), ("Clover", 4, 19, 630),
        ("Fern", 5, 23, 880),
    ];

    // With the neighbours, an island at every other count of areas and three with all 24, so that a count from 1 to 27 has
    // three within the three areas either way that exploration matches.
    private static readonly (string Name, int HeadIcon, int Areas, int Prosperity)[] Hosts =
    [
        ("Aspen", 6, 1, 10), ("Bramble", 7, 2, 25), ("Sorrel", 0, 5, 80), ("Linden", 1, 9, 190), ("Thistle", 2, 13, 330),
        ("Poppy", 3, 17, 520), ("Heather", 4, 21, 760), ("Maple", 5, 24, 940), ("Yarrow", 6, 24, 990), ("Briar", 7, 24, 1040),
    ];

    public static async ValueTask Seed(Transaction db, ServerOptions options, long now)
    {
        Islands? islands = null;
        if (await IsFirst(db, SeedName))
        {
            islands = new Islands(options.TablesFolder);
            foreach ((string name, int headIcon, int areas, int prosperity) in Everyone)
            {
                (string uid, string tree) = await Create(db, options, islands, (name, headIcon, areas, prosperity), now);
                await Card.Of(tree).Write(db, uid, headIcons: int.MaxValue, now);
            }
        }

        // They have no card, so they are never recommended nor ranked, and nobody can ask them to be friends; as neighbours
        // they get no operator's mail for everyone.
        if (await IsFirst(db, HostsSeedName))
        {
            islands ??= new Islands(options.TablesFolder);
            foreach ((string name, int headIcon, int areas, int prosperity) in Hosts)
                await Create(db, options, islands, (name, headIcon, areas, prosperity), now);
        }
    }

    private static async ValueTask<bool> IsFirst(Transaction db, string seed) =>
        await db.Execute("INSERT INTO seeds VALUES ($1) ON CONFLICT (name) DO NOTHING", seed) != 0;

    /// <summary>Answers the uid and the save tree.</summary>
    private static async ValueTask<(string Uid, string Tree)> Create(
        Transaction db, ServerOptions options, Islands islands, (string Name, int HeadIcon, int Areas, int Prosperity) who,
        long now)
    {
        (string name, int headIcon, int areas, int prosperity) = who;

        // Nobody holds the device, so nobody can speak for them.
        DeviceHash device = DeviceHash.Of(Convert.ToHexString(options.Dice.Bytes(16)));
        string uid = await Accounts.Create(db, await Accounts.NewUid(db, options.Dice), device, now);
        // The prosperity differs for each, so it lays each island out its own way.
        string tree = Wire.Write(islands.Grown(uid, name, headIcon, areas, prosperity, seed: prosperity));
        await Saves.Write(db, uid, version: 1, tree);
        await ExploreCard.Of(tree).Write(db, uid);
        await db.Execute("INSERT INTO neighbours VALUES ($1)", uid);
        return (uid, tree);
    }
}
