namespace Vorlund.Sample.Builder;

/// <summary>Some of the sample's content. Every class that implements this is found and asked, in no fixed order.</summary>
internal interface IContentSet
{
    /// <summary>Adds things by name. Look up what other sets add only inside the functions that are handed over.</summary>
    void AddTo(ContentBuilder content);
}
