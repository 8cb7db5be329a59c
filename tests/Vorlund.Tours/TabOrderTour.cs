using System.IO.Compression;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Tab and Shift+Tab on every scene of the content whose tree holds a text field, each found in the packed content:
/// the keyboard goes round every field that a press could reach, and back again.
/// </summary>
public sealed class TabOrderTour
{
    const string FieldType = "Vorlund.Engine.UI.InputField";

    /// <summary>Where a scene's or a template's fields are walked, when not here.</summary>
    static readonly Dictionary<string, string> Elsewhere = new()
    {
        [PlayOptions.BootScene] =
            "the game's own start: its only field is the overlay's question, shut until one is asked",
        ["ZorvikId"] = "the account's forms, which show one at a time with a field each: AccountTour puts Tab on both",
    };

    [Fact]
    public void Tab_and_shift_tab_go_round_the_fields_in_reach_on_every_scene_with_a_form()
    {
        var scenes = ScenesWithFields().Where(scene => !Elsewhere.ContainsKey(scene)).ToList();
        Assert.NotEmpty(scenes);
        using var tour = new Tour(inWindow: false, scene: scenes[0]);
        List<string> problems = [];
        var walked = new List<string>();
        foreach (var scene in scenes)
        {
            Scenes.Load(scene);
            tour.UI.Step(3);
            var found = Walk(tour.UI, scene, problems);
            walked.Add($"{scene} {found}");
        }
        problems.AddRange(
            TemplatesWithFields()
                .Where(template => template.Fields > 1 && !Elsewhere.ContainsKey(template.Address))
                .Select(template =>
                    $"The template {template.Address} holds {template.Fields} fields, and no tour walks them."
                )
        );
        Assert.True(
            problems.Count == 0,
            string.Join(
                "\n",
                [
                    .. problems,
                    $"Walked: {string.Join(", ", walked)}",
                    $"Templates: {string.Join(", ", TemplatesWithFields())}",
                ]
            )
        );
    }

    /// <summary>Goes round once each way; gives how many fields it found.</summary>
    static int Walk(UIDriver ui, string scene, List<string> problems)
    {
        var order = FocusOrder.Fields();
        var fields = Scenes.FindAll<InputField>().Where(field => field.IsInteractable).ToList();
        foreach (var unreached in fields.Except(order))
            problems.Add($"On {scene}, Tab never reaches {unreached.Transform.Path}.");
        if (order.Count == 0)
        {
            problems.Add($"On {scene}, no field is in reach of Tab.");
            return 0;
        }
        EventSystem.Selected = null;
        ui.Key(KeyCode.Tab);
        for (var i = 0; i <= order.Count; i++)
        {
            Expect(order[i % order.Count], $"Tab {i + 1}");
            ui.Key(KeyCode.Tab);
        }
        ui.Key(KeyCode.Escape);
        ui.Key(KeyCode.Tab, KeyCode.LeftShift);
        for (var i = 0; i <= order.Count; i++)
        {
            Expect(order[(order.Count - 1 - i % order.Count + order.Count) % order.Count], $"Shift+Tab {i + 1}");
            ui.Key(KeyCode.Tab, KeyCode.LeftShift);
        }
        ui.Key(KeyCode.Escape);
        return order.Count;

        void Expect(InputField expected, string press)
        {
            var focused = Scenes.FindAll<InputField>().Where(field => field.IsFocused).ToList();
            if (focused.Count != 1 || focused[0] != expected)
                problems.Add(
                    $"On {scene}, after {press} the keys are with [{string.Join(", ", focused.Select(field => field.Transform.Path))}], not {expected.Transform.Path}."
                );
        }
    }

    /// <summary>The scenes of the packed content whose saved tree holds a text field.</summary>
    static IEnumerable<string> ScenesWithFields() =>
        SavedTrees()
            .Where(tree =>
                tree.Fields > 0 && tree.Address.StartsWith(SceneAsset.AddressPrefix, StringComparison.Ordinal)
            )
            .Select(tree => tree.Address[SceneAsset.AddressPrefix.Length..]);

    /// <summary>
    /// The templates, built in or downloaded, that hold text fields. A popup of one field needs no walk: Tab can only
    /// give that field the keys, as the chat's typing tour shows.
    /// </summary>
    static IEnumerable<(string Address, int Fields)> TemplatesWithFields() =>
        SavedTrees()
            .Where(tree =>
                tree.Fields > 0 && !tree.Address.StartsWith(SceneAsset.AddressPrefix, StringComparison.Ordinal)
            );

    /// <summary>Every saved tree of the packed content, with how many text fields it holds.</summary>
    static IEnumerable<(string Address, int Fields)> SavedTrees()
    {
        var catalogPath = Path.Combine(SampleContent.Folder, Resources.CatalogFile);
        var catalog = Catalog.Parse(catalogPath, File.ReadAllText(catalogPath));
        foreach (var entry in catalog.Assets.Where(entry => entry.File.EndsWith(".json", StringComparison.Ordinal)))
        {
            using var bundle = ZipFile.OpenRead(Path.Combine(SampleContent.Folder, entry.Bundle));
            using var reader = new StreamReader(bundle.GetEntry(entry.File)!.Open());
            yield return (entry.Address, CountOf(reader.ReadToEnd(), $"\"{FieldType}\""));
        }
    }

    static int CountOf(string text, string part)
    {
        var count = 0;
        for (
            var at = text.IndexOf(part, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(part, at + 1, StringComparison.Ordinal)
        )
            count++;
        return count;
    }
}
