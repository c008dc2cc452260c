using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;
using Velkano;
using Velkano.SO;

namespace Game.Content.Ads;

/// <summary>
/// The test screen's pacing table: for every row of the ad scene table, when its next interstitial may come and
/// how many the session has left, so a request that showed nothing says why. (Readiness is not asked here: a
/// network's readiness check writes a log line each time.)
/// </summary>
public sealed class PacingReadout : Component
{
    public Text? Target;

    private readonly StringBuilder text = new();

    protected override void Update()
    {
        var config = AdSequence.Instance;
        var m = VelkanoAdsMediation.Instance;
        if (Target == null || config == null || m == null) return;
        text.Clear();
        var c = CultureInfo.InvariantCulture;
        var wait = m.Pacing.NextAt(config) - Time.UnscaledTime;
        var left = m.Pacing.Left(config);
        for (var row = 0; row < config.sequence.Length; row++)
        {
            if (row > 0) text.Append('\n');
            text.Append(c, $"Row {row}: ");
            if (left == 0) text.Append("capped");
            else if (wait > 0) text.Append(c, $"next in {Math.Ceiling(wait):0} s");
            else text.Append("next now");
            text.Append(left is { } n ? string.Create(c, $", {n} left") : ", no cap");
        }
        var value = text.ToString();
        if (value != Target.Value) Target.Value = value;
    }
}
