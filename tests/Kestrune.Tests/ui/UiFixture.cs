namespace Kestrune.Tests;

/// <summary>Small things that the UI tests share.</summary>
static class UiFixture
{
    /// <summary>8 by 4 pixels: the left half opaque, the right half clear.</summary>
    public const string HalfClearPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAgAAAAECAYAAACzzX7wAAAAFUlEQVR42mP4z8DwHw0zIGMG2isAAOxAL9H8E+S2AAAAAElFTkSuQmCC";

    public static Vector2 Middle => Screen.Size / 2;

    /// <summary>The screen position of a point given in canvas units from the middle.</summary>
    public static Vector2 At(float x, float y) => Middle + (new Vector2(x, y) * Screen.PixelsPerCanvasUnit);

    public static IEnumerable<string> Lines(this GameDriver game) => game.Logged.Select(entry => entry.Message);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Near(expected.WithZ(0), actual.WithZ(0), tolerance);

    public static byte[] Sealed(string payload) =>
    [
        .. CryptoService.ComputeMD5(payload.GetBytes(), Core.Salt).GetBytes(),
        .. PlayerPrefsEx.Encrypt(payload.GetBytes(), Core.CryptoKey),
    ];

    public static byte[] Bundle(string type, string tags = "") => Sealed($$"""
        {"format": "{{AssetBundle.Format}}", "assets": [
          {"name": "readme", "kind": "Text"},
          {"name": "record", "kind": "AssetData", "id": 900, "type": "{{type}}", "tags": "{{tags}}",
           "items": [{"id": 1, "preview": "{{HalfClearPng}}"}]}]}
        """);
}
