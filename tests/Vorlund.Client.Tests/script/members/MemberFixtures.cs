namespace Vorlund.Client.Tests;

// A small type and its faulty twins, each of which breaks an operation and a value that scripts use on its objects,
// or the value that scripts only write.

public class MemberFixture
{
    public static int Made = 1;

    public readonly int size = 2;

    public int count = 3;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set { }
    }

    public static MemberFixture Create() => new();

    public void Sort(List<int> list, int kind) => list.Sort((a, b) => kind * a.CompareTo(b));

    public virtual void Awake() { }
}

public class MemberFixtureStatic
{
    public static int Made = 1;

    public static int count = 3;

    public readonly int size = 2;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set { }
    }

    public static MemberFixtureStatic Create() => new();

    public static void Sort(List<int> list, int kind) => list.Sort((a, b) => kind * a.CompareTo(b));

    public virtual void Awake() { }
}

public class MemberFixturePrivate
{
    public static int Made = 1;

    public readonly int size = 2;

    int count = 3;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set { }
    }

    public static MemberFixturePrivate Create() => new();

    public int Counted(List<int> list)
    {
        Sort(list, 1);
        return count++;
    }

    void Sort(List<int> list, int kind) => list.Sort((a, b) => kind * a.CompareTo(b));

    public virtual void Awake() { }
}

/// <summary>Sound as it is declared, but its bindings leave its operation and its value out.</summary>
public class MemberFixtureUnbound
{
    public static int Made = 1;

    public readonly int size = 2;

    public int count = 3;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set { }
    }

    public static MemberFixtureUnbound Create() => new();

    public void Sort(List<int> list, int kind) => list.Sort((a, b) => kind * a.CompareTo(b));

    public virtual void Awake() { }
}

public class MemberFixtureMissing
{
    public static int Made = 1;

    public readonly int size = 2;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set { }
    }

    public static MemberFixtureMissing Create() => new();

    public virtual void Awake() { }
}

/// <summary>Sound as it is declared, but its value that scripts only write refuses what they write.</summary>
public class MemberFixtureRefusing
{
    public static int Made = 1;

    public readonly int size = 2;

    public int count = 3;

    public string Title { get; set; } = "title";

    public bool Paused
    {
        set => throw new InvalidOperationException($"the fixture refuses {value}");
    }

    public static MemberFixtureRefusing Create() => new();

    public void Sort(List<int> list, int kind) => list.Sort((a, b) => kind * a.CompareTo(b));

    public virtual void Awake() { }
}
