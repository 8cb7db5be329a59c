namespace Vorlund.Engine.UI;

/// <summary>What a control calls when something happens: first the methods that content has bound, then the listeners that code has added.</summary>
public sealed class UIEvent
{
    /// <summary>Stored with the control and copied with it, which the listeners are not.</summary>
    public List<MethodBinding> Bindings = [];

    Action? _listeners;

    public void Bind(Action method) => Bindings.Add(MethodBinding.Of(method));

    public void Bind(Action<string> method, string argument)
    {
        Bindings.Add(MethodBinding.Of(method));
        Bindings[^1].TextArgument = argument;
    }

    public void Bind<T>(Action<T> method, T argument)
        where T : Component
    {
        Bindings.Add(MethodBinding.Of(method));
        Bindings[^1].ComponentArgument = argument;
    }

    public void AddListener(Action? listener) => _listeners += listener;

    public void RemoveListener(Action? listener) => _listeners -= listener;

    /// <summary>The bindings stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        foreach (var binding in Bindings)
            binding.Invoke();
        _listeners?.Invoke();
    }
}
