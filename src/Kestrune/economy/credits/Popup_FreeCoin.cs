namespace Kestrune.Economy;

/// <summary>Pays coins for following the game, inviting friends, answering the survey or watching a video.</summary>
public sealed class Popup_FreeCoin : UIState
{
    const string InvitationsKey = "NumberOfInvitation";

    public required CreditItem telegramItem;
    public required CreditItem instagramItem;
    public required CreditItem inviteItem;
    public required FreeCoinAdItemPresenter freeCoinAdItemPresenter;
    public required CreditItem whatsappItem;
    public required CreditItem rateItem;

    Vector3 coinPosition;

    readonly HashSet<CreditItem> awaitingAnswer = [];

    static CreditManager Credits => ServiceLocator.Find<CreditManager>();

    static CreditConfigurer Values => Credits.Values;

    /// <summary><paramref name="coinPosition"/> is where the coins land, in the world.</summary>
    public void Setup(Vector3 coinPosition)
    {
        this.coinPosition = coinPosition;
        telegramItem.Setup(Values.telegramReward, Credits.IsClaimedTelegramReward(), TelegramButton);
        freeCoinAdItemPresenter.Setup(CreditPayout.VideoItem, VideoButton);
        instagramItem.Setup(Values.instagramReward, Credits.IsClaimedInstagramReward(), InstagramButton);
        whatsappItem.Setup(Values.whatsappReward, Credits.IsClaimedWhatsappReward(), WhatsAppButton);
        inviteItem.Setup(Values.smsReward, Credits.IsClaimedSmsReward(), InviteButton);
        rateItem.Setup(Values.rateReward, Credits.IsClaimedRateReward(), RateButton);
    }

    public void TelegramButton() => Invite(new(
        telegramItem, ["org.telegram.messenger", "org.thunderdog.challegram"], Values.telegramLink, "invitation_telegram",
        Values.telegramReward, Credits.IsClaimedTelegramReward, Credits.TelegramClaimReward));

    public void InstagramButton() => Invite(new(
        instagramItem, ["com.instagram.android"], Values.instagramLink, "invitation_instagram",
        Values.instagramReward, Credits.IsClaimedInstagramReward, Credits.InstagramClaimReward));

    public void WhatsAppButton() => Invite(new(
        whatsappItem, ["com.whatsapp"], "whatsapp://send?text=" + Values.shareText, "invitation_whatsapp",
        Values.whatsappReward, Credits.IsClaimedWhatsappReward, Credits.WhatsappClaimReward, CountsAfterOpening: true));

    public void InviteButton() => Invite(new(
        inviteItem, [], "sms:?body=" + Values.shareText, "invitation_sms",
        Values.smsReward, Credits.IsClaimedSmsReward, Credits.SmsClaimReward));

    public void RateButton()
    {
        if (!Credits.IsClaimedRateReward())
        {
            WhenOpened(rateItem, Values.googleSurveyUrl, () =>
            {
                if (!Credits.IsClaimedRateReward())
                {
                    Pay(rateItem, Credits.RateClaimReward, new PollEvent(Values.rateReward));
                }
            });
        }
    }

    public void VideoButton() => CreditPayout.PlayVideo(freeCoinAdItemPresenter, coinPosition, this);

    static bool IsAppInstalled(string bundleID)
    {
        try
        {
            return Platform.OtherApps.IsInstalled(bundleID);
        }
        catch (Exception error)
        {
            Log.Info("exception" + error.Message);
            return false;
        }
    }

    // Only what really opened is paid for; otherwise the player hears why nothing came. The answer may take frames, as when the
    // device's opener program has to finish; until it comes the tile takes no further tap, and the claim is looked at again then.
    void WhenOpened(CreditItem tile, string address, Action onOpened, Action? onAnswered = null)
    {
        if (!awaitingAnswer.Add(tile))
        {
            return;
        }

        LinkAnswer.Await(Platform.OtherApps.OpenLink(address), onOpened, onAnswered: () =>
        {
            awaitingAnswer.Remove(tile);
            onAnswered?.Invoke();
        });
    }

    void Invite(Invitation invitation)
    {
        // Without any of its apps the tile opens nothing and says the app was not found; a link that fails to open says so itself.
        if (invitation.Packages.Length > 0 && !invitation.Packages.Any(IsAppInstalled))
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("freeCoin.appNotFound"));
            return;
        }

        if (awaitingAnswer.Contains(invitation.Tile))
        {
            return;
        }

        var numberOfInvitation = 0;
        if (!invitation.CountsAfterOpening)
        {
            Count();
        }

        WhenOpened(invitation.Tile, invitation.Address, Report, invitation.CountsAfterOpening ? Count : null);

        void Count()
        {
            numberOfInvitation = Platform.Preferences.GetInt(InvitationsKey) + 1;
            Platform.Preferences.SetInt(InvitationsKey, numberOfInvitation);
        }

        void Report()
        {
            if (invitation.IsClaimed())
            {
                this.Raise(new InvitationEvent(invitation.ActivityType, 0, numberOfInvitation));
            }
            else
            {
                Pay(invitation.Tile, invitation.Claim, new InvitationEvent(invitation.ActivityType, invitation.Reward, numberOfInvitation));
            }
        }
    }

    void Pay(CreditItem tile, Action claim, GameEvent report)
    {
        claim();
        CreditPayout.ShowSucceedAnimation(tile.coinPanel.Position, coinPosition, () =>
        {
            tile.ClaimItem();
            this.Raise(report);
        }, this);
    }

    /// <summary>A social action; any one of its packages will do, and with none listed it needs no app.</summary>
    /// <remarks>
    /// The share by WhatsApp is counted once the answer to opening its address has come, the others before. A tap is counted even
    /// when the address does not open, but only an opened one is paid for or reported; whether it was claimed is asked on the answer.
    /// </remarks>
    sealed record Invitation(
        CreditItem Tile, string[] Packages, string Address, string ActivityType, int Reward, Func<bool> IsClaimed, Action Claim,
        bool CountsAfterOpening = false);
}
