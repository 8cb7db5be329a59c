namespace Zorvik.DownLoad;

/// <summary>Something that the download queue starts and then steps every frame.</summary>
public interface IDownLoad
{
    string Key { get; }

    /// <summary>Its completion was reported, or it was stopped.</summary>
    bool IsDone { get; }

    /// <summary>Everything is at its destination and has passed its check.</summary>
    bool IsCompleteDownLoad { get; }

    void StartAsync();

    void Update();
}
