namespace Zorvik.Tool;

// Tasks share nothing but this, so they have no common base class.
/// <summary>Work that the runner steps every frame until it is done.</summary>
public interface ITask
{
    // The task decides when it has done its work; the runner only reads it to drop the task.
    bool IsDone { get; }

    void Update();
}
