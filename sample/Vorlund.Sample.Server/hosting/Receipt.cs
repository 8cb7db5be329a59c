using System.Text.Json;
using Google.Protobuf;

namespace Vorlund.Sample.Server;

/// <summary>An answer as it goes out, made whole before it is sent so that it can be kept for a request sent again.</summary>
internal sealed record Receipt(int Status, string? ContentType, byte[] Body)
{
    public static Receipt Json(object value) =>
        new(
            StatusCodes.Status200OK,
            "application/json; charset=utf-8",
            JsonSerializer.SerializeToUtf8Bytes(value, Routes.JsonOptions)
        );

    public static Receipt Protobuf(IMessage message) =>
        new(StatusCodes.Status200OK, "application/x-protobuf", message.ToByteArray());

    public Task WriteTo(HttpContext http)
    {
        http.Response.StatusCode = Status;
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = Body.Length;
        return http.Response.Body.WriteAsync(Body).AsTask();
    }
}
