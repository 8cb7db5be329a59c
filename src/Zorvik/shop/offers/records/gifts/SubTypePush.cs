namespace Zorvik.Business.GiftType;

/// <summary>What sets off a pushed gift.</summary>
public enum SubTypePush
{
    level,
    chapter,
    login,
    newPlayer,
}
