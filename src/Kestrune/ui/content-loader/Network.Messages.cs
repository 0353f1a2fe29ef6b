/*
 * Holds the shapes into which Network reads the content server's JSON. GetBaseItem asks for a
 * ResponseBaseItem, keeps its assets as the known bundles and looks them up by id later.
 */
namespace Kestrune.Ui;

public sealed partial class Network
{
    /// <summary>The stores' codes, as the content server knows them.</summary>
    public enum Market { Null = 0, Bazaar = 1, Charkhooneh = 6, Googleplay = 7, HamrahVas = 8 }

    /// <summary>Every reply of the content server; <c>msg</c> is "ok" on success.</summary>
    public sealed class Response<T>
    {
        public string msg = "";
        /// <summary>
        /// GetBaseItem takes null here as an empty list of bundles.
        /// </summary>
        public T? data;
    }

    public sealed class ResponseBaseItem
    {
        public List<BundleAddress> assets = [];
        public Config config = new();
    }

    public sealed class Config
    {
        /// <summary>
        /// Joined directly to the front of each bundle's uri; no slash is put between them.
        /// </summary>
        public string cdnAddress = "";
        public string instagramLink = "";
        public string rateUsLink = "";
        public string socialShareLink = "";
    }

    public sealed class BundleAddress
    {
        public int id;
        public int version;
        public string uri = "";
        public bool enable = true;
        public List<int> authors = [];

        /// <summary>
        /// Authors 3 and 5 of bundle 7 give "[7] [ 3,5] " and the uri; without authors the second
        /// pair of brackets is empty.
        /// </summary>
        public override string ToString() => $"[{id}] [{(authors.Count > 0 ? " " + string.Join(',', authors) : "")}] {uri}";
    }
}
