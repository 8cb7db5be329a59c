using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Zorvik.Guild;

public interface IGuildModule
{
    GuildModuleType type { get; }
}

/// <summary>The steps of a module's life: added, initialised once all are added, released.</summary>
public interface IGuildProcess
{
    void OnInit() { }

    void OnAdd() { }

    void OnRelease() { }
}

public interface IGuildSetting
{
    GuildSetting Setting { get; }

    void SetConfig(GuildSetting config);
}

/// <summary>A module that raises events by itself.</summary>
public interface IReciveEvent
{
    event MessageDelgate? OnReciveMessageEvent;

    void OnReciveEvent(MesssageEventBase raised);
}

public interface IProto
{
    void MergeFrom(byte[] bytes);

    byte[] GetBytes();
}

public interface IGuildInfo;
