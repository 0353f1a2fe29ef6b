/*
 * Requests the balance document for the assigned cohort, has it parsed into the configuration, and
 * then calls the caller back. A successful reply is kept as the last document. On failure that
 * document is parsed again, or, if there is none, the callback runs with the configuration as it
 * stands. The cohort must therefore be assigned, and any saved document set, before
 * InitializeServerData is called.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Fetches the cohort's balance document and lays its values over the designers'.</summary>
public sealed class RemoteBalanceManager
{
    readonly ConfigurationManager configurationManager = ServiceLocator.Find<ConfigurationManager>();
    JsonObject? lastBalanceConfigData;
    int balanceConfigVersion;
    Action onDataInitializedCallback = () => { };

    /// <summary>Asks the server, and falls back on the last document when that fails.</summary>
    public void InitializeServerData(Action onDataInitialized)
    {
        onDataInitializedCallback = onDataInitialized;
        var cohort = ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId();
        ServiceLocator.Find<SplitTestServerCommunicator>().RequestBalanceConfig(cohort, ParseConfigData, OnConnectionFailure);
    }

    public JsonObject? LastBalanceConfigData() => lastBalanceConfigData;

    public void SetLastBalanceConfigData(JsonObject? data) => lastBalanceConfigData = data;

    public int BalanceConfigVersion() => balanceConfigVersion;

    public void SetBalanceConfigVersion(int version) => balanceConfigVersion = version;

    void ParseConfigData(JsonObject data)
    {
        lastBalanceConfigData = data;
        // Passes this manager along because the parser stores the version through
        // SetBalanceConfigVersion, so the log below has to come after it.
        new RemoteBalanceParsingManager().Parse(data, configurationManager, this);
        Log.Info($"Config Version: {balanceConfigVersion}");
        onDataInitializedCallback();
    }

    void OnConnectionFailure()
    {
        Log.Info("TryRestoreLastBalanceConfigData");
        if (lastBalanceConfigData == null)
        {
            onDataInitializedCallback();
        }
        else
        {
            ParseConfigData(lastBalanceConfigData);
        }
    }
}
