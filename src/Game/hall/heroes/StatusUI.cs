using System.Globalization;

namespace Game.Hall.Heroes;

/// The equipment page's twelve stat numbers, in stat order.
public sealed class StatusUI : MonoBehaviour
{
    public List<Text> statusText = new();

    /// The attack interval with one decimal; every other stat in the general number format.
    public void UpdateStatusUI(IReadOnlyList<gameStats> statName, IReadOnlyList<float> totalValue)
    {
        for (int i = 0; i < statusText.Count && i < totalValue.Count; i++)
        {
            if (statusText[i] == null) continue;
            statusText[i].text = statName[i] == gameStats.AtkSpeed
                ? totalValue[i].ToString("0.0", CultureInfo.InvariantCulture)
                : totalValue[i].ToString(CultureInfo.InvariantCulture);
        }
    }
}
