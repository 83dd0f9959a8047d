namespace Quarn.Engine;

/// <summary>Plays one track at a time. Its state follows frame time, never the device.</summary>
public sealed class MusicSource
{
    private bool _running;
    private double _timeAtMark;
    private double _mark;

    internal MusicSource()
    {
    }

    /// <summary>The track last started; null after a stop.</summary>
    public Sound? Sound { get; private set; }

    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Mute { get; set => Change(ref field, value); }

    public bool Loop { get; set => Change(ref field, value); } = true;

    public bool IsPlaying => _running && Position < Sound!.Length;

    /// <summary>Seconds into the track.</summary>
    public float Time => (float)Position;

    private double Position
    {
        get
        {
            if (!_running)
                return _timeAtMark;
            double time = _timeAtMark + Engine.Time.Elapsed - _mark;
            return Loop ? time % Sound!.Length : Math.Min(time, Sound!.Length);
        }
    }

    /// <summary>Plays a track from its start, in place of any other.</summary>
    public void Play(Sound? sound)
    {
        Sound = sound;
        _running = sound != null;
        _timeAtMark = 0;
        _mark = Engine.Time.Elapsed;
        if (sound != null)
            Audio.NotePlayed(sound);
        Audio.Mixer?.SetMusic(sound?.GetSamples());
        TellMixer();
    }

    public void Stop() => Play(null);

    public void Pause() => Change(ref _running, false);

    public void Resume() => Change(ref _running, Sound != null && Position < Sound.Length);

    private void Change<T>(ref T setting, T value)
    {
        (_timeAtMark, _running, _mark) = (Position, IsPlaying, Engine.Time.Elapsed);
        setting = value;
        TellMixer();
    }

    private void TellMixer() => Audio.Mixer?.AdjustMusic(Mute ? 0 : Volume, Loop, paused: !_running);
}
