namespace Kestrune.Foundation;

public enum HTTPRequestType { GET, POST }

/// <summary>One request to our servers; a GET sends the parameters and a POST the body.</summary>
public readonly record struct HTTPRequest(
    HTTPRequestType requestType,
    string url,
    string body,
    Dictionary<string, string> headers,
    Dictionary<string, string> parameters);

/// <summary>Puts an <see cref="HTTPRequest"/> together, starting from a bare GET.</summary>
public sealed class HTTPRequestBuilder
{
    HTTPRequest request = new(HTTPRequestType.GET, "", "", [], []);

    public HTTPRequestBuilder SetType(HTTPRequestType type) => With(request with { requestType = type });

    public HTTPRequestBuilder SetURL(string url) => With(request with { url = url });

    public HTTPRequestBuilder SetBody(string body) => With(request with { body = body });

    public HTTPRequestBuilder AddHeader(string key, string value)
    {
        request.headers[key] = value;
        return this;
    }

    public HTTPRequestBuilder AddParameters(string key, string value)
    {
        request.parameters[key] = value;
        return this;
    }

    public HTTPRequest Build() => request;

    /// <summary>A POST of a record as JSON.</summary>
    public HTTPRequestBuilder PostJson(object record) =>
        SetType(HTTPRequestType.POST).AddHeader("Content-Type", "application/json").SetBody(RecordJson.Write(record));

    HTTPRequestBuilder With(HTTPRequest changed)
    {
        request = changed;
        return this;
    }
}
