namespace Quarn.Server;

/// <summary>
/// Six players who never log in, whom anyone can befriend and visit from the first day. They are seeded once for a
/// database, however many servers share it: the first to write the seed's row makes them.
/// </summary>
internal static class Neighbours
{
    private const string SeedName = "neighbours";

    // Each has a prosperity of their own, so that the ranking never has to break a tie among them.
    private static readonly (string Name, int HeadIcon, int Areas, int Prosperity)[] Everyone =
    [
        ("Willow", 0, 3, 40), ("Juniper", 1, 7, 120), ("Hazel", 2, 11, 260), ("Rowan", 3, 15, 410), ("Clover", 4, 19, 630),
        ("Fern", 5, 23, 880),
    ];

    public static void Seed(Transaction db, ServerOptions options, long now)
    {
        if (db.Execute("INSERT INTO seeds VALUES ($1) ON CONFLICT (name) DO NOTHING", SeedName) == 0)
            return;

        var islands = new Islands(options.TablesFolder);
        foreach ((string name, int headIcon, int areas, int prosperity) in Everyone)
        {
            // Nobody holds the device, so nobody can speak for a neighbour.
            DeviceHash device = DeviceHash.Of(Convert.ToHexString(options.Dice.Bytes(16)));
            string uid = Accounts.Create(db, Accounts.NewUid(db, options.Dice), device, now);
            string tree = Wire.Write(islands.Grown(uid, name, headIcon, areas, prosperity));
            Saves.Write(db, uid, version: 1, tree);
            Card.Of(tree).Write(db, uid, headIcons: int.MaxValue, now);
            ExploreCard.Of(tree).Write(db, uid);
            db.Execute("INSERT INTO neighbours VALUES ($1)", uid);
        }
    }
}
