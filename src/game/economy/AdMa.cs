using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The advert manager of an arena: requests the run's interstitial and shows it after a death if it
/// loaded in time, loads the rewarded advert at the death and shows it on a press, retrying once a
/// second until it has loaded; a reward earned doubles the run gold on <see cref="Gold"/>'s
/// <see cref="Gold_C"/> and shows <see cref="Button"/>. The unit identifiers are the runtime's settings.
/// </summary>
public sealed class AdMa : Behaviour
{
    public const float InterstitialDelay = 2.75f;
    public const float RetrySeconds = 1f;

    public Advert? interstitial;
    public Advert? rewardedAd;
    public SceneObject? Gold;
    public SceneObject? Button;

    protected override void Create() => Runtime.Ads.Initialize();

    public void RequestInterstitial()
    {
        interstitial = Runtime.Ads.Create(AdKind.Interstitial, Runtime.AdUnits.Interstitial);
        Runtime.Ads.Load(interstitial);
    }

    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Runtime.Ads.Create(AdKind.Rewarded, Runtime.AdUnits.Rewarded);
        rewardedAd.RewardEarned += Reward;
        Runtime.Ads.Load(rewardedAd);
    }

    /// <summary>Shows the interstitial after the delay if it has loaded by then; there is no second try.</summary>
    public IEnumerator<Wait> Wait4IntAd()
    {
        yield return Wait.Seconds(InterstitialDelay);
        if (interstitial != null && Runtime.Ads.IsLoaded(interstitial)) Runtime.Ads.Show(interstitial);
    }

    public void ShowInt() => StartRoutine(Wait4IntAd());

    public void ShowAd()
    {
        if (rewardedAd != null && Runtime.Ads.IsLoaded(rewardedAd)) Runtime.Ads.Show(rewardedAd);
        else StartRoutine(Wait4RewAd());
    }

    private IEnumerator<Wait> Wait4RewAd()
    {
        yield return Wait.Seconds(RetrySeconds);
        ShowAd();
    }

    // The client outlives the arena: its adverts must not keep this scene, through this handler, after it.
    protected override void Removed()
    {
        if (rewardedAd != null) rewardedAd.RewardEarned -= Reward;
    }

    private void Reward()
    {
        // The run gold into the total, then doubled: the run gold's own doubling, held to the counters' range.
        Gold?.GetComponent<Gold_C>()?.Addgold();
        Button?.SetActive(true);
    }
}
