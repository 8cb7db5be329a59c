namespace Vorlund.Client;

/// <summary>Something in a scene that can be played. Its clips do all the work.</summary>
public class Cinematic : Component
{
    public virtual void Play() { }
}
