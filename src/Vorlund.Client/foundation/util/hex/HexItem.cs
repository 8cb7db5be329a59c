namespace Vorlund.Client;

/// <summary>One tile of the world map. The scripts give its kinds and lines their meaning.</summary>
public sealed class HexItem(int x, int y, int type, int line_group, int line_num, int line_type, int boss_idx)
{
    public int x = x;
    public int y = y;
    public int type = type;
    public int line_group = line_group;
    public int line_num = line_num;
    public int line_type = line_type;
    public int boss_idx = boss_idx;

    /// <summary>The tile can never be entered.</summary>
    public bool isBlock;

    /// <summary>A path may lead through the tile.</summary>
    public bool isClear;

    public bool isHide;
    public bool isDissolve;
}
