namespace SlapDuel.Engine.Net;

/// <summary>The outcome of a text download: the text, or why there is none.</summary>
public readonly record struct HttpTextResult(bool Succeeded, int StatusCode, string Text, string Error)
{
    public static HttpTextResult Success(int statusCode, string text) => new(true, statusCode, text, string.Empty);

    public static HttpTextResult Failure(int statusCode, string error) => new(false, statusCode, string.Empty, error);
}
