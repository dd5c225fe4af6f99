using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The advert manager. A placeholder until the adverts land: it requests, loads and shows nothing yet;
/// the interstitial's countdown only waits.
/// </summary>
public sealed class AdMa : Behaviour
{
    public const float InterstitialDelay = 2.75f;

    public void RequestInterstitial()
    {
    }

    public void CreateAndLoadRewardedAd()
    {
    }

    public IEnumerator<Wait> Wait4IntAd()
    {
        yield return Wait.Seconds(InterstitialDelay);
    }
}
