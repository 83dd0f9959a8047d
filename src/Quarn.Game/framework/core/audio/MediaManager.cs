namespace QuarnFramework;

/// <summary>Plays the music and the sound effects.</summary>
public sealed partial class MediaManager : Manager<MediaManager>
{
}
