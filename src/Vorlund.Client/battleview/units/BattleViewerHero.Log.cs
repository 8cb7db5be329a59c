using System.Text;

namespace Vorlund.Client;

// The unit's own account of the battle, turn by turn, as rich text for developers.
public sealed partial class BattleViewerHero
{
    const string RoundStyle = "<size=26><color=#ffff77>";
    const string TurnStyle = "<size=26><color=#ffffaa>";
    const string EndStyle = "</color></size>";

    readonly OrderedDictionary<(int Round, int Turn), StringBuilder> _listLog = [];

    public void AddLog(int round, int turn, string text)
    {
        if (_listLog.TryGetValue((round, turn), out var entry))
            entry.Append('\n').Append(text);
        else
            _listLog.Add((round, turn), new($"{HeadingOf(round)}{TurnStyle}Turn {turn}{EndStyle}\n{text}"));
    }

    /// <summary>Forgets a turn and the one after it, which may be the first of the next round.</summary>
    public void SubLog(int round, int turn)
    {
        _listLog.Remove((round, turn));
        _listLog.Remove((round, turn + 1));
        _listLog.Remove((round + 1, 1));
    }

    public string GetLogList() => string.Concat(_listLog.OrderBy(entry => entry.Key).Select(entry => entry.Value));

    string HeadingOf(int round) =>
        _listLog.Count == 0 ? $"{RoundStyle}Round {round}{EndStyle}\n"
        : _listLog.GetAt(_listLog.Count - 1).Key.Round == round ? "<size=14>\n</size>"
        : $"\n\n{RoundStyle}Round {round}{EndStyle}\n";
}
