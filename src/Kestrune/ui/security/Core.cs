/*
 * Loads the key and salt through Content and keeps what is derived from them on the loaded object,
 * where the static properties read it. PlayerPrefsEx takes CryptoKey from here for its scrambled
 * names.
 */
using System.Text;

namespace Veltro;

/// <summary>The UI framework's key and salt, from <c>content/Veltro.json</c>, and what is derived from them.</summary>
public sealed class Core
{
    public SecurityOptions securityOptions = new();

    Data? data;

    public static Core Instance
    {
        get
        {
            var core = Content.Load<Core>("Veltro");
            core.data ??= core.Derive();
            return core;
        }
    }

    public static string DeviceId => Derived.deviceId;

    public static string BaseDeviceId => Derived.baseDeviceId;

    /// <summary>The salt hash; the salt as it was written is forgotten.</summary>
    public static string Salt => Derived.saltHash;

    public static byte[] CryptoKey => Derived.cryptoKey;

    static Data Derived => Instance.data!;

    public static string ComputeMD5(string str, string salt) => str.ComputeMD5(salt);

    Data Derive()
    {
        var (key, salt, device) = (securityOptions.cryptokey, securityOptions.salt, Platform.Device.UniqueId);
        // The scrambling indexes the key modulo its length, so a key without bytes would divide by
        // zero there.
        if (key.Length == 0)
        {
            throw new ContentException("Veltro.json: securityOptions.cryptokey must not be empty");
        }

        // The locals already hold both values; the ??= in Instance keeps Derive from running again
        // on the wiped object.
        securityOptions.cryptokey = securityOptions.salt = "";
        // The device id is hashed with the salt as written, whatever hashSalt says.
        return new(
            device, ComputeMD5(device, salt), securityOptions.hashSalt ? ComputeMD5(salt, salt) : salt, Encoding.ASCII.GetBytes(key));
    }

    public sealed class SecurityOptions
    {
        public string cryptokey = "";
        public string salt = "";
        public bool hashSalt = true;
    }

    sealed record Data(string baseDeviceId, string deviceId, string saltHash, byte[] cryptoKey);
}
