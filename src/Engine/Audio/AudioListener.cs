namespace ThrottleRidge.Engine.Audio;

/// <summary>The ears of the game: the master volume of the running engine's <see cref="AudioSystem"/>.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1; sources with <see cref="AudioSource.IgnoreListenerVolume"/> are not affected.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.Volume;
        set => AudioSystem.Current.Volume = value;
    }
}
