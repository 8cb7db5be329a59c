/*
 * Numbers the screen layers; Max repeats Detail and must follow the highest.
 */
namespace Ostrel.BattleLogic;

/// <summary>The main screen layers.</summary>
public enum EMainLayerType
{
    None = 0,
    Start = 1,
    Task = 2,
    Hero = 3,
    Main = 4,
    Town = 5,
    World = 6,
    Ready = 7,
    Viewer = 8,
    Detail = 9,
    Max = 9,
}
