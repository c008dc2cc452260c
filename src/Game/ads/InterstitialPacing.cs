using Velkano.SO;

namespace Velkano;

/// <summary>
/// How often full-screen adverts may come, by the configuration's grace period, least gap and session cap.
/// Times are the world's unscaled seconds: they run through menus and the game's own pause, and stand
/// still under a full-screen advert and out of focus, so a gap counts from roughly when the last one closed.
/// </summary>
public sealed class InterstitialPacing
{
    private double lastShownAt;

    public int Shown { get; private set; }

    /// <summary>Why an interstitial may not show at <paramref name="now"/>, or null when it may.</summary>
    public string? Refusal(AdSequence config, double now)
    {
        if (config.interstitialSessionCap > 0 && Shown >= config.interstitialSessionCap)
            return FormattableString.Invariant($"Interstitial capped: {Shown} of {config.interstitialSessionCap} shown this session");
        var wait = NextAt(config) - now;
        if (wait <= 0) return null;
        return Shown == 0 || now < config.interstitialGracePeriod
            ? FormattableString.Invariant($"Interstitial paced: {wait:0.0} s left of the {config.interstitialGracePeriod:0.#} s grace period")
            : FormattableString.Invariant($"Interstitial paced: {wait:0.0} s left of the {config.interstitialMinInterval:0.#} s between two");
    }

    /// <summary>The earliest time the next interstitial may show, cap aside.</summary>
    public double NextAt(AdSequence config)
    {
        var next = (double)config.interstitialGracePeriod;
        if (Shown > 0 && config.interstitialMinInterval > 0) next = Math.Max(next, lastShownAt + config.interstitialMinInterval);
        return next;
    }

    /// <summary>How many more this session may show; null without a cap.</summary>
    public int? Left(AdSequence config) =>
        config.interstitialSessionCap > 0 ? Math.Max(0, config.interstitialSessionCap - Shown) : null;

    public void Record(double now)
    {
        lastShownAt = now;
        Shown++;
    }
}
