namespace Vorlund.Engine;

/// <summary>Something under way, such as a request or a load. A routine that yields it goes on once it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
