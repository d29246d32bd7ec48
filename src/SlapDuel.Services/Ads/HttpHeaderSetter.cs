namespace SlapDuel.Services.Ads;

public static class HttpHeaderSetter
{
    /// <summary>Leaves the request with this one header only; any header set on it before is dropped. The value is sent exactly as given.</summary>
    public static void SetSingleHeader(HttpRequestMessage request, string name, string value)
    {
        request.Headers.Clear();
        request.Headers.TryAddWithoutValidation(name, value);
    }
}
