/*
 * Gives callers a static surface over the one manager of each T. Every call goes through Instance,
 * which creates the manager on first use, so even reading IsConnect can create one. The usual
 * order is Init or SetHost, then Connect, then sending once IsConnect is true. Handlers and
 * subscribers live in the instance, so they must be registered again after it is destroyed.
 */
namespace Zorvik.Net;

public abstract partial class NetBase<T>
{
    const int InitialMessageCapacity = 128;

    static T? sInstance;

    public static event ReceiveMessageEvent? OnReciveMessage
    {
        add => Instance.OnReciveMessage_ += value;
        remove => Instance.OnReciveMessage_ -= value;
    }

    public static event Action<NetMessage>? OnError
    {
        add => Instance.OnError_ += value;
        remove => Instance.OnError_ -= value;
    }

    public static T Instance
    {
        get
        {
            if (sInstance is not null)
                return sInstance;
            // The field is set before Oninit runs, so code there that uses Instance gets this
            // manager instead of creating a second. The object is named last, when Oninit has had
            // its chance to set mNetTag.
            sInstance = ManagerHost.Create<T>(typeof(T).Name);
            sInstance.Oninit();
            sInstance.SceneObject.Name = sInstance.mNetTag + "-Object";
            return sInstance;
        }
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static DataFormat Format
    {
        get => Instance.mBufferData.headInfo;
        // Assigning null keeps the current format.
        set => Instance.mBufferData.headInfo = value ?? Format;
    }

    public static bool IsConnect => Instance.isConnected;

    public static void Init(string pHost, int pPort) => Instance.InitSocket(pHost, pPort);

    public static void SetHost(string pHost, int pPort)
    {
        // Only stores the address: a running connection keeps its old one until the next Connect.
        Instance.mHostName = pHost;
        Instance.mPort = pPort;
        Instance.SceneObject.Name = $"{Instance.mNetTag}-Server:{pHost}";
    }

    public static void SetSocketTime(
        int receiveTimeOut,
        int sendTimeOut,
        int receiveBufferSize,
        int sendBufferSize,
        bool noDelay
    ) => Instance.SetTimerOutAndBuffSize(receiveTimeOut, sendTimeOut, receiveBufferSize, sendBufferSize, noDelay);

    public static void Connect(Action<bool>? pOnDone) => Instance.ConnectToServer(pOnDone);

    public static void DisConnect() => Instance._DisConnect();

    public static void DisposeNet() => Instance.Dispose();

    public static void ClearNetBuffer() => Instance.ClearBuffer();

    /// <summary>
    /// Drops the handlers registered per command; subscribers of OnReciveMessage and OnError stay.
    /// </summary>
    public static void ClearMsgHandler() => Instance.mMsgHandlerList.Clear();

    public static void ShowMsgLog(bool show) => Instance.IsShowDebugLog = show;

    public static ZorvikSendData CreatZorvikSendData(int cmd) => new(Format, cmd, InitialMessageCapacity);

    public static bool SendObject(ZorvikSendData message) => IsConnect && Instance.Send(message);

    public static bool SendBytes(byte[]? bytes, int size) => IsConnect && Instance.Send(bytes, size);

    public static void Reg(int msgid, ReceiveMessageEvent handler) => Instance._Reg(msgid, handler);

    public static void UnReg(int msgid, ReceiveMessageEvent handler) => Instance._UnReg(msgid, handler);
}
