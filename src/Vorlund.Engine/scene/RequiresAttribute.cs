namespace Vorlund.Engine;

/// <summary>Adding the component adds that other one first, when the object lacks it. A kind of transform replaces the plain one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component => component;
}
