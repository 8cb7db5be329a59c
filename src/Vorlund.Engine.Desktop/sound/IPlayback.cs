namespace Vorlund.Engine.Desktop;

/// <summary>What the sound device plays for one voice.</summary>
internal interface IPlayback : IDisposable
{
    void Follow(Voice voice);
}
