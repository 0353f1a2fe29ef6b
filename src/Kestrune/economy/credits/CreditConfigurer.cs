namespace Kestrune.Economy;

/// <summary>The rewards in coins, the intervals in seconds and the links of the free-coins popup.</summary>
public sealed class CreditConfigurer : ScriptableConfiguration<CreditManager>
{
    public int advertisementInterval;
    public int adveritsementReward;
    public int whatsappInterval;
    public int whatsappReward;
    public int instagramReward;
    public int telegramReward;
    public int smsInterval;
    public int smsReward;
    public int rateReward;
    public string instagramLink = "";
    public string telegramLink = "";

    /// <summary>Appended to the share addresses as it stands, so it must be URL-encoded.</summary>
    public string shareText = "";
    public string googleSurveyUrl = "";

    public override void Configure(CreditManager entity) => entity.Init(this);
}
