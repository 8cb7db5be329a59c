using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Sample.Server;

/// <summary>
/// The routes of one service. A JSON handler runs in one transaction, and its result becomes
/// the data of a success envelope.
/// </summary>
internal sealed class Routes(IEndpointRouteBuilder group, Database database)
{
    public static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The code by which this service's client knows that it needs a new token, if it has one of its own.</summary>
    public int? BadTokenCode { get; set; }

    public void Get(string path, Func<Call, object> handle) => Raw(HttpMethods.Get, path, http => Answer(http, handle));

    /// <summary>A route whose request has no body worth reading.</summary>
    public void Bare(string method, string path, Action<Call> handle) =>
        Raw(
            method,
            path,
            http =>
                Answer(
                    http,
                    call =>
                    {
                        handle(call);
                        return new { };
                    }
                )
        );

    public void Post(string path, Func<Call, object> handle) =>
        Raw(HttpMethods.Post, path, http => Answer(http, handle));

    public void Post<TBody>(string path, Func<Call, TBody, object> handle) => Json(HttpMethods.Post, path, handle);

    /// <summary>A body that lacks a required member of <typeparamref name="TBody"/> is refused.</summary>
    public void Json<TBody>(string method, string path, Func<Call, TBody, object> handle) =>
        Raw(
            method,
            path,
            async http =>
            {
                var body = await ReadBody<TBody>(http);
                await Answer(http, call => handle(call, body));
            }
        );

    /// <summary>A route whose body a peer may leave out: an empty one reaches the handler as null.</summary>
    public void OptionalJson<TBody>(string method, string path, Func<Call, TBody?, object> handle)
        where TBody : class =>
        Raw(
            method,
            path,
            async http =>
            {
                using var reader = new StreamReader(http.Request.Body);
                var text = await reader.ReadToEndAsync();
                var body = string.IsNullOrWhiteSpace(text) ? null : Parse<TBody>(text);
                await Answer(http, call => handle(call, body));
            }
        );

    /// <summary>A route that reads and writes the exchange itself.</summary>
    public void Raw(string method, string path, RequestDelegate handle) => group.MapMethods(path, [method], handle);

    public static async Task<TBody> ReadBody<TBody>(HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<TBody>(http.Request.Body, JsonOptions)
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw ServiceError.BadRequest("The body is not what this path takes.");
        }
    }

    static TBody Parse<TBody>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<TBody>(text, JsonOptions) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw ServiceError.BadRequest("The body is not what this path takes.");
        }
    }

    Task Answer(HttpContext http, Func<Call, object> handle) =>
        database
            .Answer(store =>
                Receipt.Json(
                    new
                    {
                        Code = 0,
                        Message = "success",
                        Data = handle(new Call(http, store, BadTokenCode)),
                    }
                )
            )
            .WriteTo(http);
}
