using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Engine.Tests.Audio;

/// <summary>One bank for all sound tests: synthesising every clip takes about a second.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = new();
}
