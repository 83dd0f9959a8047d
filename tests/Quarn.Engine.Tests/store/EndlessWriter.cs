namespace Quarn.Engine.Tests;

/// <summary>Commits two matching keys until it is killed, and prints each round that has reached the disk.</summary>
internal static class EndlessWriter
{
    public static string TextOf(int round) => new((char)('a' + round % 26), 100_000);

    private static void Main(string[] arguments)
    {
        App.Start(new AppOptions { DataFolder = arguments[0] });
        for (int round = Preferences.GetInt("round") + 1; ; round++)
        {
            Preferences.SetInt("round", round);
            Preferences.SetText("text", TextOf(round));
            if (!Preferences.Flush())
                return;
            Console.WriteLine(round);
        }
    }
}
