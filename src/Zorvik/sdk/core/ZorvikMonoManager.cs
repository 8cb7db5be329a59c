using System.Diagnostics.CodeAnalysis;

namespace Zorvik;

/// <summary>Makes <typeparamref name="T"/> a single manager that is created on first use and survives scene loads.</summary>
public abstract class ZorvikMonoManager<T> : ZorvikMonoManagerBase
    where T : ZorvikMonoManager<T>, new()
{
    static T? sInstance;

    /// <summary>The one manager. Main thread only, as the engine makes its objects there, so it takes no lock.</summary>
    public static T Instance
    {
        get
        {
            if (IsHaveInstance)
                return sInstance;
            sInstance = ManagerHost.Create<T>(typeof(T).Name);
            sInstance.InitMgr();
            return sInstance;
        }
    }

    [MemberNotNullWhen(true, nameof(sInstance))]
    public static bool IsHaveInstance => sInstance is { IsDestroyed: false };
}
