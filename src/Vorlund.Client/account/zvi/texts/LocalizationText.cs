using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Keeps a text of the ZVI table in the label of its object.</summary>
public sealed class LocalizationText : UIComponent
{
    /// <summary>The label holds tags and links, and keeps its own font in every language.</summary>
    public bool IsRichText;
    public int TextId;

    LocalizationManager? LocalizationManager;
    List<object?> Args = [];

    public void SetTextId(int id)
    {
        TextId = id;
        Refresh();
    }

    public void SetArgs(params object?[] args) => Args = [.. args];

    public void SetArg(int index, object? argument)
    {
        while (Args.Count <= index)
            Args.Add(null);
        Args[index] = argument;
    }

    public void Refresh()
    {
        if (LocalizationManager is not { } table)
            return;
        var text = Args.Count > 0 ? table.GetText(TextId, [.. Args]) : table.GetText(TextId);
        GetComponent<Text>()!.Content = text.Replace(@"\n", "\n");
    }

    protected override void OnEnable()
    {
        LocalizationManager = GetComponentInParent<LocalizationManager>();
        Refresh();
    }
}
