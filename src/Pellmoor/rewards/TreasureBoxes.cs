using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// What the two treasure-box popups share: a grid of closed boxes over the shuffled amounts of the hub's table,
/// openings that are free or bought with videos, and the three bottom buttons whose places are shuffled in three
/// of every six showings.
/// </summary>
public abstract class TreasureBoxes : RewardPopup
{
    public const int MaxBoxes = 9;

    public Button? _ButtonBack;
    public Button? _ButtonVideo1;
    public Button? _ButtonVideo3;
    public SceneObject? ContentObject;
    public Sprite? _CloseSprite;
    public Sprite? _OpenSprite;
    public Text? _TextNum;
    public SceneObject? _delog;
    public Button?[] _cellBatton = new Button?[MaxBoxes];
    public int OpenNum;
    public int OpenSum;
    public int mTuiJianEnterNum;
    public int mTuiJianEnterTemp;
    public Vector2[] listVec = new Vector2[3];

    protected Action<int, SceneObject?>? prize;

    protected Button?[] BottomButtons => [_ButtonBack, _ButtonVideo1, _ButtonVideo3];

    protected static int[] Gold => Plan?.GoldArr ?? [];

    protected override void OnCreate()
    {
        var buttons = BottomButtons;
        for (var i = 0; i < buttons.Length; i++)
            listVec[i] = buttons[i]?.GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>The place shuffle of the bottom buttons, the amount shuffle, and every box closed with its click bound.</summary>
    protected void Prepare(int freeOpenings)
    {
        ShufflePlaces();
        Shuffle(Gold);
        OpenNum = freeOpenings;
        OpenSum = 0;
        HideBottomRow();
        for (var i = 0; i < MaxBoxes; i++)
        {
            var box = ContentObject != null && i < ContentObject.Transform.ChildCount ? ContentObject.Transform.GetChild(i).Object.GetComponent<Button>() : null;
            _cellBatton[i] = box;
            if (box == null) continue;
            Picture(box)?.SetSprite(_CloseSprite);
            box.Interactable = true;
            Child(box, 1)?.SetActive(false);
            Child(box, 2)?.SetActive(false);
            var index = i;
            Bind(box, () => OnBox(index));
        }
        Bind(_ButtonBack, OnBack);
        Bind(_ButtonVideo1, () => AfterVideo(() => AddOpenings(1)));
        Bind(_ButtonVideo3, () => AfterVideo(() =>
        {
            if (_ButtonVideo3 != null) _ButtonVideo3.Interactable = false;
            AddOpenings(3);
        }));
        foreach (var button in BottomButtons)
            if (button != null) button.Interactable = true;
    }

    /// <summary>Showings 1 to 3 keep the places, 4 to 6 shuffle them, 7 to 9 keep, and so on.</summary>
    void ShufflePlaces()
    {
        if (mTuiJianEnterTemp % 3 == 0) mTuiJianEnterNum++;
        mTuiJianEnterTemp++;
        if (mTuiJianEnterNum % 2 != 0) return;
        Shuffle(listVec);
        var buttons = BottomButtons;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i]?.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = listVec[i];
    }

    void Shuffle<T>(T[] items)
    {
        var random = World.Services.Random;
        for (var i = 0; i < items.Length; i++)
        {
            var j = random.Range(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    protected abstract void OnBox(int i);

    protected abstract void OnBack();

    protected virtual void AddOpenings(int count)
    {
        OpenNum += count;
        HideBottomRow();
        for (var i = 0; i < MaxBoxes; i++) Marker(i)?.SetActive(false);
    }

    protected virtual void HideBottomRow()
    {
        _TextNum?.Object.SetActive(false);
        foreach (var button in BottomButtons) SetShown(button, false);
        LockWhenAllOpen();
    }

    /// <summary>Once every box is open there is nothing more to buy.</summary>
    protected void LockWhenAllOpen()
    {
        if (OpenSum < Gold.Length) return;
        if (_ButtonVideo1 != null) _ButtonVideo1.Interactable = false;
        if (_ButtonVideo3 != null) _ButtonVideo3.Interactable = false;
    }

    /// <summary>Shows the box open with its amount; it no longer takes taps. Answers the amount.</summary>
    protected int OpenBox(int i)
    {
        var amount = Gold.ElementAtOrDefault(i);
        if (_cellBatton[i] is not { } box) return amount;
        Picture(box)?.SetSprite(_OpenSprite);
        if (Child(box, 1) is { } label)
        {
            label.SetActive(true);
            if (label.GetComponent<Text>() is { } text) text.Content = amount.ToString(CultureInfo.InvariantCulture);
        }
        Marker(i)?.SetActive(false);
        box.Interactable = false;
        return amount;
    }

    public SceneObject? Marker(int i) => _cellBatton[i] is { } box ? Child(box, 2) : null;

    protected bool IsClosed(int i) => _cellBatton[i] is { Interactable: true };

    static Image? Picture(Button box) => Child(box, 0)?.GetComponent<Image>();

    static SceneObject? Child(Button box, int index) =>
        index < box.Object.Transform.ChildCount ? box.Object.Transform.GetChild(index).Object : null;
}
