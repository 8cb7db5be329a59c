/*
 * Runs Lua snippets against a bound Shop and checks both what scripts can do and what they are
 * refused. LuaBindings lists the types and callback signatures that scripts may use; each LuaEnv
 * is built from that list, and the constructor puts the test's Shop into the Lua globals as
 * "shop". A test then runs text through DoString and judges the first returned value, the message
 * of the LuaException, or the state left in the Shop. The last tests cover lifetime: stack balance
 * after errors, release across both garbage collectors, and closing the environment during a call.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Lua.Tests;

public sealed class BindingTests : IDisposable
{
    /// <summary>
    /// One list serves all the tests, so an entry added or dropped here changes what the refusal
    /// tests see. FileInfo and Action&lt;decimal&gt; are absent on purpose of those tests:
    /// shop.Unlisted.Delete has to read as nil, and Weigh has to refuse a function.
    /// </summary>
    static readonly LuaBindings Bindings = new()
    {
        Types = [typeof(Shop), typeof(ShopExtensions), typeof(Rarity), typeof(Vector3), typeof(List<>)],
        Callbacks = [typeof(Action), typeof(Func<int, int>), typeof(IEnumerator)],
        IsLeftOut = member => member.Name == nameof(Shop.Secret),
    };

    readonly LuaEnv lua = new(Bindings);
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so changes to Gold or Prices do not
    /// reach the next one. Shop.Currency is static and does outlive a case.
    /// </summary>
    readonly Shop shop = new();

    public BindingTests() => lua.Global["shop"] = shop;

    public void Dispose() => lua.Dispose();

    /// <summary>
    /// Each result can come from one reading of the arguments only. Total gives (1 + 2 + 3) + 10 *
    /// 2 + 100 = 126. The Gold value 9007199254740993 is 2^53 + 1, which a double cannot hold, so
    /// it shows that integers do not pass through floating point. Prices[0] is indexed from zero as
    /// in C#, while ipairs counts from one: 1 * 10 + 2 * 20 + 3 * 30 = 140.
    /// </summary>
    [Theory]
    [InlineData("return shop:Pick(1) .. shop:Pick(1.5) .. shop:Pick('a')", "longfloattext")]
    [InlineData("return shop:Pick({1}) .. shop:Pick({'a'})", "numberstexts")]
    [InlineData("return shop:Greet() .. shop:Greet('é') .. shop:Greet(nil, 5)", "guest2é2guest5")]
    [InlineData("return shop:Sum() + shop:Sum(1, 2) + shop:Sum({4, 8})", 15L)]
    [InlineData("return select(2, shop:TryFind(7))", "sword")]
    [InlineData("return shop:NameOf(Native.Vector3)", "Vector3")]
    [InlineData("return shop:Better(Native.Rarity.Common)", 5L)]
    [InlineData("shop.Gold = 9007199254740993 return shop.Gold", 9007199254740993L)]
    [InlineData("shop.Gold = 3600.0 return shop:Doubled()", 7200L)]
    [InlineData("return shop:Total({{1, 2}, {3}}, {[10] = 2}, {{n = 100}})", 126L)]
    [InlineData("return shop:Apply(function(n) return n + 1 end)", 21L)]
    [InlineData("return (-Native.Vector3(1, 2, 3) * 2 + Native.Vector3.One).Z", -5.0)]
    [InlineData("shop.Prices[0] = 5 shop.Prices:Add(1) return shop.Prices[0] + #shop.Prices", 9L)]
    [InlineData("local sum = 0 for i, n in ipairs(shop.Prices) do sum = sum + i * n end return sum", 140L)]
    [InlineData("for id, name in pairs(shop.Names) do return id .. name .. tostring(shop.Names[8]) end", "7swordnil")]
    [InlineData("return ({[shop.Prices] = true})[shop.Prices]", true)]
    public void Values_cross_the_binding_in_both_directions(string script, object expected) =>
        Assert.Equal(expected, lua.DoString(script)[0]);

    /// <summary>
    /// A chain of "or" yields nil only if no operand is truthy, so one reachable name fails the
    /// case. The "or nil" after getmetatable turns a false into nil, since Assert.Null would reject
    /// a boxed false. The text '\27Lua' is the mark of a precompiled chunk, and the brackets around
    /// load keep just its first result.
    /// </summary>
    [Theory]
    [InlineData("shop.Secret")]
    [InlineData("shop.get_Secret")]
    [InlineData("shop['Sec*']")]
    [InlineData("shop.GetType")]
    [InlineData("shop.Unlisted.Delete")]
    [InlineData("Native.File")]
    [InlineData("getmetatable(shop) or nil")]
    [InlineData("io or package or dofile or loadfile or os.execute or os.remove or debug.getregistry")]
    [InlineData("(load('\\27Lua'))")]
    public void Scripts_reach_nothing_that_is_not_listed(string expression) =>
        Assert.Null(lua.DoString("return " + expression)[0]);

    [Theory]
    [InlineData("shop:Fail()", "InvalidOperationException: closed")]
    [InlineData("shop:Greet('a', 1.5)", "Shop.Greet does not take (Shop, string, number)")]
    [InlineData("shop:Greet('a', 1 << 40)", "does not take")]
    [InlineData("shop.Open()", "does not take")]
    [InlineData("shop:Weigh(print)", "does not take")]
    [InlineData("shop.Golf = 1", "no member 'Golf'")]
    [InlineData("shop:Apply(function() error('inner') end)", "inner")]
    public void An_error_names_its_script_and_line(string statement, string expected)
    {
        var failure = Assert.Throws<LuaException>(() => lua.DoString("\n" + statement, "Lobby"));

        Assert.Contains(expected, failure.Message);
        Assert.Contains("Lobby:2:", failure.Message);
        Assert.Contains("stack traceback", failure.Message);
    }

    [Theory]
    [InlineData("shop:Measure(nil)")]
    [InlineData("shop:Measure()")]
    public void A_member_that_fails_on_an_absent_text_it_does_not_take_names_it_in_one_line(string statement)
    {
        // Measure fails inside its own body, on name.Length. The binding has to trace that back to
        // the nil argument, which is why the message must name the parameter and must not contain
        // the word Exception.
        var failure = Assert.Throws<LuaException>(() => lua.DoString(statement, "Lobby"));

        Assert.StartsWith("Lobby:1: Shop.Measure needs argument 1 (name), and was given nil\n", failure.Message);
        Assert.DoesNotContain("Exception", failure.Message);
    }

    [Theory]
    [InlineData("shop.Prices = nil", "Shop.Prices needs a value, and was given nil")]
    [InlineData("shop.Unlisted = nil", "Shop.Unlisted needs a value, and was given nil")]
    [InlineData("shop.Gold = nil", "Shop.Gold needs a value, and was given nil")]
    [InlineData("Native.Shop.Currency = nil", "Shop.Currency needs a value, and was given nil")]
    public void A_nil_written_into_a_member_that_cannot_hold_it_is_refused_and_names_it(
        string statement,
        string expected
    )
    {
        var failure = Assert.Throws<LuaException>(() => lua.DoString(statement, "Lobby"));

        Assert.Contains($" {expected}\n", failure.Message);
        Assert.Contains("Lobby:1:", failure.Message);
        Assert.DoesNotContain("Exception", failure.Message);
        // The refused write must also leave the old value in place: three prices with the sum 10 +
        // 20 + 30 = 60, and the other members as Shop initialises them.
        Assert.Equal(
            (3, 60L, "ledger.txt", "gold"),
            (shop.Prices.Count, shop.Prices.Sum(), shop.Unlisted.Name, Shop.Currency)
        );
    }

    [Fact]
    public void A_member_declared_to_hold_nothing_takes_nil()
    {
        // Both members are declared nullable in Shop, and that annotation is what separates them
        // from Prices and Unlisted, which refuse nil.
        lua.DoString("shop.Motto = nil shop.Discounts = nil");

        Assert.Equal((null, null), (shop.Motto, shop.Discounts));
    }

    [Fact]
    public void A_member_given_nil_that_fails_for_another_reason_reports_that_reason()
    {
        // Two things are wrong with this call, but Deliver checks the count before it touches the
        // name. The nil is therefore not the cause and must not be blamed.
        var failure = Assert.Throws<LuaException>(() => lua.DoString("shop:Deliver(nil, -1)")).Message;

        Assert.Contains("ArgumentOutOfRangeException: none left", failure);
        Assert.DoesNotContain("was given nil", failure);
    }

    /// <summary>
    /// MeasureOrFail has the same body as Measure but declares its parameter nullable, so the plain
    /// exception has to come through.
    /// </summary>
    [Fact]
    public void A_member_that_says_it_takes_nil_and_fails_on_it_is_not_excused() =>
        Assert.Contains(
            "NullReferenceException",
            Assert.Throws<LuaException>(() => lua.DoString("shop:MeasureOrFail(nil)")).Message
        );

    [Fact]
    public void Thousands_of_errors_each_way_leave_the_stack_sound()
    {
        // The count starts at 1 for the endless recursion, because a failed pcall makes "and 0 or
        // 1" give 1. Each of the 2000 rounds adds three: an exception through nested calls, the
        // same inside a coroutine, and a yield attempted across the C# call to Apply. That makes 1
        // + 2000 * 3 = 6001.
        var caught = lua.DoString(
            """
            local function nest() return shop:Apply(function() shop:Fail() end) end
            local function endless() return shop:Apply(endless) end
            local caught = pcall(endless) and 0 or 1
            for _ = 1, 2000 do
              if not pcall(nest) then caught = caught + 1 end
              if not coroutine.resume(coroutine.create(nest)) then caught = caught + 1 end
              if not coroutine.resume(coroutine.create(shop.Apply), shop, coroutine.yield) then caught = caught + 1 end
            end
            return caught
            """
        );

        Assert.Equal(6001L, caught[0]);
        // A value left behind by a single failed call would show up here, multiplied by the
        // rounds.
        Assert.Equal(0, lua.StackSize);
    }

    [Fact]
    public void A_listener_is_removed_by_the_function_that_was_added()
    {
        // Removing an event handler works by delegate equality, so the same Lua function must
        // convert to an equal delegate both times. Otherwise the second Open would raise Gold to
        // 2.
        lua.DoString(
            "local function earn() shop.Gold = shop.Gold + 1 end shop:add_Opened(earn) shop:Open() shop:remove_Opened(earn) shop:Open()"
        );

        Assert.Equal(1, shop.Gold);
    }

    [Fact]
    public void A_scope_reads_the_globals_and_keeps_its_own_names()
    {
        // The loader returns source text for a module name, so require('a') runs "return 'a'" and
        // gives "a".
        lua.Loader = name => $"return '{name}'";
        var scope = lua.NewScope();

        lua.DoString("function Walk() coroutine.yield(require('a')) coroutine.yield(#shop.Prices) end", "Hero", scope);
        // Asking for the function as an IEnumerator turns each coroutine.yield into one MoveNext,
        // with the yielded value in Current.
        var routine = scope.Get<IEnumerator>("Walk")!;
        List<object> yielded = [];
        while (routine.MoveNext())
            yielded.Add(routine.Current);

        Assert.Equal(["a", 3L], yielded);
        Assert.Null(lua.Global["Walk"]);
    }

    [Fact]
    public void Objects_and_functions_are_released_when_the_other_side_lets_go()
    {
        var held = HandOverAnObjectThatOnlyADroppedFunctionHolds();

        // The chain crosses both collectors: .NET must drop the LuaFunction before Lua can free
        // the closure, and Lua must free the closure before .NET can collect the Shop. One round
        // cannot finish that, as it ends with the Lua side.
        for (var round = 0; round < 3; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            lua.CollectGarbage();
        }

        Assert.False(held.IsAlive);
    }

    [Fact]
    public void An_environment_closed_from_inside_a_call_finishes_it_and_then_ignores_its_callbacks()
    {
        // The first call closes the environment halfway through, at shop:Open(), yet must still
        // add 1 to Gold. The second call must do nothing. Dispose then runs again at the end of
        // the test, so it has to bear being repeated.
        shop.Opened += lua.Dispose;
        var earn = ((LuaFunction)lua.DoString("return function() shop:Open() shop.Gold = shop.Gold + 1 end")[0]!);

        earn.Call();
        earn.Call();

        Assert.Equal(1, shop.Gold);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the caller's frame still refers to the
    /// Shop while the collections run.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference HandOverAnObjectThatOnlyADroppedFunctionHolds()
    {
        var other = new Shop();
        ((LuaFunction)lua.DoString("return function(kept) return function() return kept end end")[0]!).Call(other);
        return new WeakReference(other);
    }
}
