namespace ZorvikSdk.ZorvikId;

/// <summary>The module's texts in the player's language.</summary>
public interface ILocalizationManager
{
    string GetText(int id);

    string GetText(int id, params object?[] args);

    void RegisterOnLanguageChangedCallback(Action callback);

    void UnregisterOnLanguageChangedCallback(Action callback);
}
