using System.Runtime.CompilerServices;

namespace Vorlund.Client;

/// <summary>The slots of a recipe, held inline so that a copy of the recipe has its own.</summary>
[InlineArray(RecipeSlots.Max)]
struct RecipeSlots<T>
    where T : struct
{
    T first;

    /// <summary>A copy of the first slots.</summary>
    public readonly T[] Take(int count) => ((ReadOnlySpan<T>)this)[..count].ToArray();
}

/// <summary>The numbering of a recipe's slots.</summary>
static class RecipeSlots
{
    public const int Max = 5;

    /// <summary>The place of a slot that is counted from 1. A number out of range means the nearest slot.</summary>
    public static int Place(int number, int count = Max) => Math.Clamp(number, 1, count) - 1;
}
