namespace Zorvik.Tool;

/// <summary>Work that the runner steps every frame until it is done.</summary>
public interface ITask
{
    bool IsDone { get; }

    void Update();
}
