namespace Quarn.Game.Tests;

/// <summary>
/// References run one way: the game names the framework, the framework only the engine. The build refuses a framework
/// type that names a game type, since the framework's project has no reference to the game's; this keeps it so. The server
/// shares with the game only the forms of the files they both read, which name nothing else.
/// </summary>
public sealed class RoomTests
{
    [Theory]
    [InlineData(typeof(App), new string[0])]
    [InlineData(typeof(Quarn.Formats.MapFile), new string[0])]
    [InlineData(typeof(RootManager), new[] { "Quarn.Engine" })]
    [InlineData(typeof(GameBoot), new[] { "Quarn.Engine", "Quarn.Formats", "Quarn.Framework" })]
    [InlineData(typeof(Quarn.Server.ServerOptions), new[] { "Quarn.Formats" })]
    public void EachAssemblyNamesOnlyTheRoomsBelowIt(Type member, string[] below)
    {
        IEnumerable<string> named = member.Assembly.GetReferencedAssemblies()
            .Select(static reference => reference.Name!)
            .Where(static name => name.StartsWith("Quarn.", StringComparison.Ordinal));
        Assert.Equal(below, named.Order());
    }
}
