namespace Kestrune.Economy;

/// <summary>The piggy bank's terms for players who have and have not bought anything yet.</summary>
public sealed class PiggyBankManagerConfigurer : ScriptableConfiguration<PiggyBankManager>
{
    public bool isDisabled;
    public required PiggyBankManagerConfig notPurchasedConfig;
    public required PiggyBankManagerConfig purchasedConfig;

    public override void Configure(PiggyBankManager entity) => entity.Init(isDisabled, purchasedConfig, notPurchasedConfig);
}
