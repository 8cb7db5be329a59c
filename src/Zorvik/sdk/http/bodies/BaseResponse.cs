namespace Zorvik.Tool.Http.Tool;

/// <summary>The envelope of the services' JSON replies. Code 0 is success.</summary>
public class BaseResponse<T>
{
    public int code;
    public string? message;
    public T? data;
}
