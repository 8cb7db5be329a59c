using Zorvik.Account.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Account.Process;

/// <summary>A step that asks the platform, and words its failure like a failed request.</summary>
public abstract class ProcessPlatformCall<T> : ProcessBase<T>
    where T : DataBase
{
    protected void OnPlatformAnswer(int result, T? answer, string? error) =>
        OnEnd(
            result,
            answer,
            result == 0
                ? null
                : new HttpErrorObject
                {
                    errorMessage = error,
                    responseCode = result,
                    responseJson = DataConvert.ToJson(answer),
                }.ToString()
        );
}
