using System.Collections;
using System.Globalization;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The wallet: the banked money in the saved data, the money picked up in this run, banking it at the end of the
/// run, and the rewarded adverts that double the run's money or add a fixed bonus.
/// </summary>
public sealed class MoneyGame : Script
{
    public const string RewardedNotReadyMessage = "Rewarded ad is not ready.";

    /// <summary><see cref="a"/> of the reward that adds <see cref="BonusMoney"/>.</summary>
    public const int BonusReward = 1;

    /// <summary><see cref="a"/> of the reward that pays the run's money a second time.</summary>
    public const int DoubleReward = 2;

    public const int BonusMoney = 500;

    /// <summary>Seconds of game time between banking a run with money and offering to double it.</summary>
    private const float DoubleButtonDelay = 1f;

    /// <summary>Money picked up in this run; kept after banking, as doubling pays it again.</summary>
    public int currentMoney;

    public Text? moneyText;
    public Text? currentMoneyText;
    public Text? currentMoneyTextResult;

    /// <summary>The money of a player with no saved money.</summary>
    public int startMoney;

    /// <summary>The double-money button, shown once a run that earned money is banked.</summary>
    public GameObject? doubleButton;

    /// <summary>Which reward the pending rewarded advert pays: <see cref="BonusReward"/> or <see cref="DoubleReward"/>.</summary>
    public int a;

    private static readonly WaitForSeconds DoubleButtonWait = new(DoubleButtonDelay);

    /// <summary>The banked money.</summary>
    public int _money { get; private set; }

    protected override void Start()
    {
        _money = TessalSDK.Prefs.GetInt(GameSaveKeys.Money, startMoney);
        ShowMoney();
    }

    /// <summary>Asks for a rewarded advert that pays reward <paramref name="id"/> when watched to the end.</summary>
    public void ShowReward(int id)
    {
        a = id;
        TessalSDK.Ads.InvokeRewarded(OnRewarded, OnNotReady, rewardTag: null);
    }

    public void OnRewarded()
    {
        if (a == DoubleReward)
            X2Money();
        else if (a == BonusReward)
            AddMoney();
    }

    public void OnNotReady() => Debug.Log(RewardedNotReadyMessage);

    public void AddMoney() => AddMoneyBuy(BonusMoney);

    public void X2Money()
    {
        AddMoneyBuy(currentMoney);
        currentMoney *= 2;
        currentMoneyTextResult.Show(Number(currentMoney));
        doubleButton.SetActiveIfAlive(false);
    }

    /// <summary>Adds money from outside a run (a purchase, a reward).</summary>
    public void AddMoneyBuy(int b)
    {
        _money += b;
        SaveMoneyData();
        ShowMoney();
    }

    /// <summary>Reads the banked money again, as another scene may have changed it.</summary>
    public void UpdateMoney()
    {
        _money = TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0);
        ShowMoney();
    }

    /// <summary>Money picked up during the run.</summary>
    public void AddMoneyGame(int a)
    {
        currentMoney += a;
        currentMoneyText.Show("+" + Number(currentMoney));
        currentMoneyTextResult.Show(Number(currentMoney));
    }

    /// <summary>Banks the run's money at the end of the run.</summary>
    public void SaveMoney()
    {
        currentMoneyText.Show(string.Empty);
        Debug.Log(currentMoney);
        _money += currentMoney;
        SaveMoneyData();
        ShowMoney();
        if (currentMoney > 0)
            StartCoroutine(OfferDoubling());
    }

    public void SubtractMoney(int a) => AddMoneyBuy(-a);

    public void SaveMoneyData()
    {
        if (RunReplays.Watched)
            return;
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, _money, important: true);
        TessalSDK.Prefs.Save();
    }

    private IEnumerator OfferDoubling()
    {
        yield return DoubleButtonWait;
        doubleButton.SetActiveIfAlive(true);
    }

    private void ShowMoney() => moneyText.Show(Number(_money));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
