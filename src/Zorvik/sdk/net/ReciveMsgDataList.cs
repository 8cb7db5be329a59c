namespace Zorvik.Net;

/// <summary>The handlers of one command. The last one registered is called first.</summary>
public sealed class ReciveMsgDataList : List<ReceiveMessageEvent>;
