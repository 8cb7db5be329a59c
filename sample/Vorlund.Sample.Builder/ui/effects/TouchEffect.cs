namespace Vorlund.Sample.Builder;

/// <summary>The ring that every touch leaves where it lands.</summary>
internal sealed class TouchEffect : IContentSet
{
    public const string Address = "VFX_UI_Touch";

    // The game shows it at a third of its size on a canvas whose 1920 units are 10 world units high: about 100 across.
    const float RingSize = 1.8f;

    public void AddTo(ContentBuilder content) =>
        content.AddEffect(Address, [Spray.Stamp(Mote.Ring, Color.White, RingSize)]);
}
