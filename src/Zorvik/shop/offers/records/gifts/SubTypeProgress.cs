namespace Zorvik.Business.GiftType;

/// <summary>What a progress gift measures.</summary>
public enum SubTypeProgress
{
    progressChapter,
}
