namespace Vorlund.Engine;

/// <summary>A named trigger or number of an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterType Type;
    public float DefaultValue;

    public int NameHash => Animator.StringToHash(Name);
}
