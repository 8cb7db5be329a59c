using System.Text;

namespace Vorlund.Sample.Builder;

/// <summary>Lists the packaged tables, which the game cannot find by looking into the folder.</summary>
internal sealed class TableList : IContentSet
{
    const string Folder = "csv";

    public void AddTo(ContentBuilder content)
    {
        var tables = Directory
            .GetFiles(Path.Combine(content.SourceFolder, Folder), "*.csv")
            .Select(path => $"{Folder}/{Path.GetFileName(path)}\n")
            .Order(StringComparer.Ordinal);
        content.Files[$"{Folder}/csv_list.txt"] = () => Encoding.UTF8.GetBytes(string.Concat(tables));
    }
}
