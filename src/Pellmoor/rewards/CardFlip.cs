using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// What the two card-flip popups share: three face-down cards whose amounts come out in rising order whichever
/// card is turned, the light rays behind them, and how a turned card shows its gold and pays it.
/// </summary>
public abstract class CardFlip : RewardPopup
{
    public const int Cards = 3;

    public SceneObject? FxObject;
    public SceneObject? BoxObject;
    public SceneObject? ButtonObject;
    public Button? ButtonNext;
    public Sprite? _ButtonDefautSprite;
    public Sprite? _ButtonOkSprite;
    public Sprite? _GoldIcon;
    public Sprite? _BoxIcon;
    public Button?[] _cellBatton = new Button?[Cards];
    public int[] _rewardArr = new int[Cards];
    public int getNum;

    protected Action<int, SceneObject?>? reward;

    protected override void OnFrame()
    {
        if (FxObject == null) return;
        foreach (var ray in FxObject.Transform.Children)
            ray.LocalEuler = ray.LocalEuler with { Z = ray.LocalEuler.Z + 1f };
    }

    /// <summary>Three amounts of the table at random, smallest first; the table keeps its new order for the next showing.</summary>
    protected void DrawAmounts()
    {
        var table = Plan?._FlopGoldArr ?? [];
        var random = World.Services.Random;
        for (var i = 0; i < table.Length; i++)
        {
            var j = random.Range(i, table.Length);
            (table[i], table[j]) = (table[j], table[i]);
        }
        _rewardArr = table.Take(Cards).Concat(Enumerable.Repeat(0, Math.Max(0, Cards - table.Length))).ToArray();
        BubbleSort(_rewardArr);
    }

    /// <summary>Sorts rising: passes from the back swap neighbours out of order until a pass swaps nothing.</summary>
    public void BubbleSort(int[] R)
    {
        var swapped = true;
        while (swapped)
        {
            swapped = false;
            for (var i = R.Length - 1; i > 0; i--)
            {
                if (R[i - 1] <= R[i]) continue;
                (R[i - 1], R[i]) = (R[i], R[i - 1]);
                swapped = true;
            }
        }
    }

    /// <summary>Every card face down and clickable, without its video marker, its click bound to <paramref name="click"/>.</summary>
    protected void ResetCards(Action<int> click, bool showButtons)
    {
        for (var k = 0; k < Cards; k++)
        {
            var button = Child(ButtonObject, k)?.GetComponent<Button>();
            _cellBatton[k] = button;
            if (button == null) continue;
            if (showButtons) button.Object.SetActive(true);
            button.Interactable = true;
            button.GetComponent<Image>()?.SetSprite(_ButtonDefautSprite, nativeSize: true);
            Child(button.Object, 1)?.SetActive(true);
            Marker(k)?.SetActive(false);
            var content = Child(BoxObject, k);
            content?.GetComponent<Image>()?.SetSprite(_BoxIcon, nativeSize: true);
            Child(content, 0)?.SetActive(false);
            var card = k;
            Bind(button, () => click(card));
        }
    }

    protected SceneObject? Marker(int k) => Child(_cellBatton[k]?.Object, 0);

    protected bool MarkerShown(int k) => Marker(k)?.ActiveSelf == true;

    /// <summary>Turns card k face up with the amount of this turn, flies its gold and pays it; <paramref name="then"/> follows the payment.</summary>
    protected void Reveal(int k, Action? then = null)
    {
        var amount = _rewardArr[Math.Clamp(getNum, 0, Cards - 1)];
        var button = _cellBatton[k];
        if (button != null)
        {
            button.Interactable = false;
            button.GetComponent<Image>()?.SetSprite(_ButtonOkSprite, nativeSize: true);
            Child(button.Object, 1)?.SetActive(false);
        }
        Marker(k)?.SetActive(false);
        var content = Child(BoxObject, k);
        content?.GetComponent<Image>()?.SetSprite(_GoldIcon, nativeSize: true);
        var holder = Child(content, 0);
        holder?.SetActive(true);
        if (Child(holder, 0)?.GetComponent<Text>() is { } text) text.Content = amount.ToString(CultureInfo.InvariantCulture);
        Pay(true, content, () =>
        {
            reward?.Invoke(amount, content);
            then?.Invoke();
        });
    }

    /// <summary>From the second card on, the cards still face down carry the video marker.</summary>
    protected void MarkTheRest(int turned)
    {
        if (getNum < 1) return;
        for (var k = 0; k < Cards; k++)
            if (k != turned && _cellBatton[k] is { Interactable: true }) Marker(k)?.SetActive(true);
    }

    /// <summary>Turns the card now, or after a watched video when it carries the marker.</summary>
    protected void Click(int k, Action<int> turn)
    {
        if (MarkerShown(k)) AfterVideo(() => turn(k));
        else turn(k);
    }

    protected static SceneObject? Child(SceneObject? parent, int index) =>
        parent != null && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).Object : null;
}
