using System.Numerics;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Props;

/// <summary>
/// The synthesised clips the props play when a level gives them none (clips are not written in level files), and
/// the one way they play them: at a point in the world through the sound manager, so the sound setting holds.
/// </summary>
public static class PropSounds
{
    public static AudioClip? Named(string name) => SoundManager.Bank.TryGet(name);

    public static void PlayAt(AudioClip? clip, Vector3 point)
    {
        if (clip is not null)
        {
            SoundManager.PlayClipAtPoint(clip, point);
        }
    }
}
