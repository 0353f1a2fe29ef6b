/*
 * Checks digests, scrambled preferences and sealed asset bundles against values that hold for one
 * key and salt. The constructor puts that pair into the security options before each test body,
 * and both Core and the UiFixture helpers that seal bundles work from it. The file tests write a
 * sealed bundle into the data folder, load it, then delete it to see whether its ".cache" copy can
 * stand in.
 */
namespace Kestrune.Tests;

// The expected digests and scrambled texts were worked out apart from this code, for the key "Key" and the salt "pepper".
public sealed class SecurityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the driver is up before the options are
    /// loaded.
    /// </summary>
    readonly GameDriver game = GameDriver.Bare();
    readonly Core.SecurityOptions options = Content.Load<Core>("Veltro").securityOptions;

    public SecurityTests() => (options.cryptokey, options.salt) = ("Key", "pepper");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ids_and_cache_names_are_salted_digests_and_the_plain_secrets_are_forgotten()
    {
        Assert.Equal(("3344B331B54BA15F2347F8C44BA44281", "623347B679A825C73A0A446A3F2D94BD"), (Core.Salt, Core.DeviceId));
        Assert.Equal("EA5DEFC4A9C7F61C749FC07BC3B0A004.veltro", Base.CacheFileName("http://cdn.example/گ.png", 7));
        // The constructor filled both options, so finding them empty here shows that the calls
        // above cleared them.
        Assert.Equal(("", ""), (options.cryptokey, options.salt));
    }

    [Fact]
    public void Keys_and_texts_are_scrambled_but_numbers_are_not()
    {
        PlayerPrefsEx.SetInt("SaveVersion", 12);
        // The raw store finds the number under the scrambled name, yet holds it as plain 12.
        Assert.Equal((12, 12), (Platform.Preferences.GetInt("nsbvsLvevdjiutM="), PlayerPrefsEx.GetInt("SaveVersion", 0)));

        Platform.Preferences.SetString(PlayerPrefsEx.EncryptString("greeting"), "IxhSzz0gJOo=");
        Assert.Equal(("سلام", "none"), (PlayerPrefsEx.GetString("greeting", "none"), PlayerPrefsEx.GetString("missing", "none")));
    }

    [Fact]
    public void A_sealed_payload_opens_only_while_every_byte_is_unchanged()
    {
        // The tag is 32 characters of hex text, and the 7 bytes after it are the scrambled
        // "payload".
        byte[] file = [.. "38F5599FBE19162F547A785A15873AF5"u8, .. Convert.FromHexString("BBC6F2B7D4DAAF")];
        byte[]? Open(byte[] bytes) => CryptoService.DecryptWithMac(bytes, Core.CryptoKey, Core.Salt);

        Assert.Equal("payload"u8.ToArray(), Open(file));
        // 31 bytes are one too few to hold even the tag.
        Assert.Null(Open(file[..31]));
        Assert.All(Enumerable.Range(0, file.Length), at => Assert.Null(Open([.. file[..at], (byte)(file[at] ^ 1), .. file[(at + 1)..]])));
    }

    [Fact]
    public void A_bundle_id_is_loaded_once_and_found_by_any_part_of_a_tag()
    {
        var record = AssetData.LoadEncrypted(5, UiFixture.Bundle("icons", tags: "garden night"))!;

        // The record inside the bundle carries id 900, but the id passed to the call wins.
        Assert.Equal(("5 : icons", "garden night"), (record.ToString(), record.items.Single().tags));
        Assert.Equal(new(8, 4), record.items[0].preview!.Size);
        Assert.Same(record, AssetData.LoadEncrypted(5, UiFixture.Bundle("other")));
        // Blanks split the search into words and extra ones are ignored: "desert" matches nothing,
        // "gard" is part of "garden".
        Assert.Equal([record], AssetData.FindByTags(" desert  gard"));
        Assert.Empty(AssetData.FindByTags(""));

        game.AllowError("Can't load asset bundle 6 du to error: ");
        Assert.Null(AssetData.LoadEncrypted(6, UiFixture.Sealed("no bundle")));
        Assert.Single(game.Logged);
    }

    [Fact]
    public void A_file_with_a_good_tag_leaves_a_plain_copy_that_is_trusted_from_then_on()
    {
        var path = Path.Combine(Platform.DataFolder, "bundle");
        // The extra zero byte spoils the tag, so the load must fail and write no copy.
        PlayerPrefsEx.SaveData("bundle", [.. UiFixture.Bundle("icons"), 0]);
        Assert.Null(AssetData.LoadEncrypted(1, path));
        Assert.False(File.Exists(path + ".cache"));

        PlayerPrefsEx.SaveData("bundle", UiFixture.Bundle("icons"));
        Assert.NotNull(AssetData.LoadEncrypted(1, path));
        File.Delete(path);
        // Id 1 is loaded already and would return its record without reading, so a new id is
        // needed to prove the copy is used.
        Assert.Equal("icons", AssetData.LoadEncrypted(2, path)?.type);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("empty file")]
    public void A_plain_copy_that_is_no_regular_file_with_bytes_in_it_is_not_read_but_made_anew(string kind)
    {
        var path = Path.Combine(Platform.DataFolder, "bundle");
        PlayerPrefsEx.SaveData("bundle", UiFixture.Bundle("icons"));
        if (kind == "pipe")
        {
            Pipe.Make(path + ".cache");
        }
        else if (kind == "empty file")
        {
            File.WriteAllBytes(path + ".cache", []);
        }
        else
        {
            File.CreateSymbolicLink(path + ".cache", "/dev/zero");
        }

        // Reading the pipe would block and the endless device would never finish, so the load has
        // to pass over the copy and open the sealed file.
        Assert.Equal("icons", AssetData.LoadEncrypted(1, path)?.type);
        File.Delete(path);
        Assert.Equal("icons", AssetData.LoadEncrypted(2, path)?.type);
    }
}
