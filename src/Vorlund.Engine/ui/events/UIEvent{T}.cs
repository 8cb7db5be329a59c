/*
 * Calls the bound methods and then the added listeners with one value, except that a binding with
 * a stored argument passes that instead.
 */
namespace Vorlund.Engine.UI;

/// <summary>A <see cref="UIEvent"/> that passes a value.</summary>
public sealed class UIEvent<T>
{
    public List<MethodBinding> Bindings = [];

    Action<T>? _listeners;

    public void Bind(Action<T> method) => Bindings.Add(MethodBinding.Of(method));

    public void AddListener(Action<T>? listener) => _listeners += listener;

    public void RemoveListener(Action<T>? listener) => _listeners -= listener;

    /// <summary>The bindings stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value)
    {
        // A bound method must not add to or remove from this list, or the loop throws.
        foreach (var binding in Bindings)
            binding.Invoke([value]);
        _listeners?.Invoke(value);
    }
}
