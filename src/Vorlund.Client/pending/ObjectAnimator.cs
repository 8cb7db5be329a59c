namespace Vorlund.Client;

public sealed class ObjectAnimator : Component
{
    public bool used;
    public float usedTime;
    public float lastNormalized;
    public bool IgnoreHide;
    public string ObjectModel_Name = "";
    public int ObjectModel_Skin;
    public Animator? animator;

    public void DestroyObject() { }
}
