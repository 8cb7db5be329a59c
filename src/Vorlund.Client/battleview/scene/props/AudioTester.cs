namespace Vorlund.Client;

/// <summary>Starts a sound somewhere in its middle.</summary>
public sealed class AudioTester : Component
{
    public AudioSource? _audioSource;
    public float _startTime;

    protected override void OnStart() => _audioSource?.Position = _startTime;
}
