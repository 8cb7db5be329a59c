namespace Zorvik.Llc;

/// <summary>The data of a request frame; empty for heartbeats and acknowledgements.</summary>
public class LlcData;
