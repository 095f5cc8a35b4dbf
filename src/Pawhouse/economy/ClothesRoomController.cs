using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The wardrobe: five lists of ten garments behind five slot tabs. A tap on a tile walks the item's
/// gates (the clothes pack, the unlock by level or diamonds, the one-time gold price) and then puts it
/// on the puppy, or takes it off when it is already worn. The puppy's garments are one
/// <see cref="DogOutfit"/>, shared with the home scene that dresses it at start.
/// </summary>
public sealed class ClothesRoomController : Component
{
    public static ClothesRoomController? inatances { get => GameSession.Current.ClothesRoomController; set => GameSession.Current.ClothesRoomController = value; }

    public const string SelectFlagResource = "UI/ClothesListSelectFlag";

    /// <summary>The saved value of a slot with nothing worn.</summary>
    public int shabidaima = DogOutfit.Nothing;

    /// <summary>The puppy's garments and the materials each item gives them.</summary>
    public DogOutfit Outfit = null!;

    public Node DogShangyi1 => Outfit.Shangyi1;
    public Node DogShangyi2 => Outfit.Shangyi2;
    public Node DogShangyi3 => Outfit.Shangyi3;
    public Node[] DogYanJing => Outfit.YanJing;
    public Node[] DogMaoZi => Outfit.MaoZi;
    public Node DogXiangLian => Outfit.XiangLian;
    public Node[] DogXieZi => Outfit.XieZi;

    public Node mTransform = null!;
    public Node shangyi = null!, yanjing = null!, maozi = null!, xianglian = null!, xiezi = null!;
    public clotheItemScript[] All_ShangYi = [], All_YanJing = [], All_MaoZi = [], All_XiangLian = [], All_XieZi = [];
    public Node selectFlagObject = null!, selectFlagTransform = null!;
    public IClothe shangyiSelect = null!, yanjingSelect = null!, maoziSelect = null!, xianglianSelect = null!, xieziSelect = null!;

    public ClothesType clothesType;
    public int indexSelect;
    public bool cutToggle;

    public Node LuckTip = null!;
    public Text Txt_LuckMoney = null!;
    public int LuckMoney;
    public Text Txt_Gold = null!, Txt_Diamond = null!;

    private Node[] lists = [];

    protected override void Awake()
    {
        inatances = this;
        mTransform = Node;
        shangyi = List(ClothesType.SHANGYI);
        yanjing = List(ClothesType.YANJING);
        maozi = List(ClothesType.MAOZI);
        xianglian = List(ClothesType.XIANGLIAN);
        xiezi = List(ClothesType.XIEZI);
        lists = [shangyi, yanjing, maozi, xianglian, xiezi];
        All_ShangYi = Tiles(shangyi);
        All_YanJing = Tiles(yanjing);
        All_MaoZi = Tiles(maozi);
        All_XiangLian = Tiles(xianglian);
        All_XieZi = Tiles(xiezi);
    }

    protected override void OnEnable() => MyUpdate();

    protected override void OnDestroy()
    {
        if (inatances == this) inatances = null;
    }

    protected override void Start()
    {
        var spawn = World.Resources.Load<Func<Node>>(SelectFlagResource)
            ?? throw new InvalidOperationException($"No '{SelectFlagResource}' is registered.");
        selectFlagObject = spawn();
        selectFlagObject.Name = "ClothesListSelectFlag";
        selectFlagObject.SetParent(mTransform);
        selectFlagObject.SetActive(false);
        selectFlagTransform = selectFlagObject;

        shangyiSelect = new ShangyiClothe(mTransform, selectFlagObject);
        yanjingSelect = new YanjingClothe(mTransform, selectFlagObject);
        maoziSelect = new MaoziClothe(mTransform, selectFlagObject);
        xianglianSelect = new XianglianClothe(mTransform, selectFlagObject);
        xieziSelect = new XieziClothe(mTransform, selectFlagObject);

        foreach (var slot in ClothesSlot.All)
        {
            var type = slot.Type;
            var toggle = mTransform.Find("Clothe_Tool/right/" + slot.Name)!.GetComponent<Toggle>()!;
            toggle.AddListener(on =>
            {
                SelectRight((int)type);
                if (on) cutToggleByClotheType(type);
            });
        }
        SelectRight(0);
        cutToggleByClotheType(ClothesType.SHANGYI);
    }

    public void SelectShangYi(int index) => Select(ClothesType.SHANGYI, index);
    public void SelectYanjing(int index) => Select(ClothesType.YANJING, index);
    public void SelectMaoZi(int index) => Select(ClothesType.MAOZI, index);
    public void SelectXiangLian(int index) => Select(ClothesType.XIANGLIAN, index);
    public void SelectXieZi(int index) => Select(ClothesType.XIEZI, index);

    /// <summary>Shows one slot's list.</summary>
    public void SelectRight(int slot)
    {
        foreach (var list in lists) list.SetActive(false);
        cutToggle = true;
        clothesType = (ClothesType)slot;
        lists[slot].SetActive(true);
        MusicControl.instance?.playSound(SoundName.ui_click);
    }

    /// <summary>Marks the slot's worn item once its tab has opened.</summary>
    public void cutToggleByClotheType(ClothesType slot)
    {
        Select(slot, ClothesSlot.Of(slot).GetWorn());
        cutToggle = false;
    }

    /// <summary>The early unlock's confirm button: pays the diamonds and unlocks the item; buying it is a further tap.</summary>
    public void PayLuck()
    {
        var slot = ClothesSlot.Of(clothesType);
        // A second tap on a dialog already paid for only closes it.
        if (slot.IsUnlocked(indexSelect))
        {
            LuckTip.SetActive(false);
            return;
        }
        if (GameBean.playerDiamond < LuckMoney)
        {
            GameControl.instance?.OpenNoneDiamond();
            return;
        }
        using (var tx = GameBean.Transaction())
        {
            slot.SetLuck(indexSelect);
            Pay(Icon_Main.Diamond, LuckMoney);
            tx.Commit();
        }
        LuckTip.SetActive(false);
        Tiles(clothesType)[indexSelect].updateClothes();
        MyUpdate();
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
    }

    /// <summary>Closes the early-unlock dialog without paying.</summary>
    public void CloseLuckTip()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        LuckTip.SetActive(false);
    }

    /// <summary>Refreshes every tile of every list: the clothes pack was bought.</summary>
    public void UpdateGiftPackage()
    {
        foreach (var slot in ClothesSlot.All)
            foreach (var tile in Tiles(slot.Type))
                tile.updateClothes();
    }

    /// <summary>Writes gold and diamonds into the wardrobe's money texts.</summary>
    public void MyUpdate()
    {
        if (Txt_Gold != null) Txt_Gold.Content = GameBean.playerGolds.ToString(CultureInfo.InvariantCulture);
        if (Txt_Diamond != null) Txt_Diamond.Content = GameBean.playerDiamond.ToString(CultureInfo.InvariantCulture);
    }

    private void Select(ClothesType type, int index)
    {
        GameControl.instance?.OnClick_click();
        var slot = ClothesSlot.Of(type);
        var row = slot.Row(index);
        // Nothing worn, or a worn value that names no item (a save written elsewhere), marks no tile.
        if (row == null) return;
        var marker = Marker(type);
        if (cutToggle && index == marker.getLastIndex())
        {
            marker.Clothe(true, index);
            return;
        }
        indexSelect = index;
        if (slot.IsPackLocked(index))
        {
            GameControl.instance?.OpenShopPackage();
            return;
        }
        if (!slot.IsUnlocked(index))
        {
            MusicControl.instance?.playSound(SoundName.ui_click);
            LuckTip.SetActive(true);
            LuckMoney = row.LuckPrice;
            Txt_LuckMoney.Content = LuckMoney.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (!slot.IsBought(index))
        {
            Buy(slot, row, marker);
            return;
        }
        if (index == marker.getLastIndex())
        {
            Outfit.Show(type, shabidaima);
            slot.SetWorn(shabidaima);
            marker.Clothe(false, index);
            return;
        }
        Wear(slot, marker, index);
    }

    // Pays the gold price once and puts the item on, in one store transaction.
    private void Buy(ClothesSlot slot, ClotheData row, IClothe marker)
    {
        if (slot.Type == ClothesType.XIANGLIAN) MusicControl.instance?.playSound(SoundName.ui_GetReword);
        if (GameBean.playerGolds < row.BuyPrice)
        {
            GameControl.instance?.OpenNoneGold();
            return;
        }
        GameControl.instance?.UI_Got.SetActive(true);
        if (slot.Type != ClothesType.XIANGLIAN) MusicControl.instance?.playSound(SoundName.ui_GetReword);
        using var tx = GameBean.Transaction();
        slot.SetBuy(indexSelect);
        Tiles(slot.Type)[indexSelect].updateClothes();
        Pay(Icon_Main.Gold, row.BuyPrice);
        MyUpdate();
        Wear(slot, marker, indexSelect);
        tx.Commit();
    }

    private void Wear(ClothesSlot slot, IClothe marker, int index)
    {
        Outfit.Show(slot.Type, index);
        slot.SetWorn(index);
        marker.Clothe(true, index);
    }

    // Through the needs clock, so the HUD's counters follow; without a HUD straight to the player state.
    private static void Pay(Icon_Main money, int amount)
    {
        if (GameDateControl.instance is { } clock) clock.update_Message(money, -amount);
        else if (money == Icon_Main.Gold) GameBean.addPlayerGolds(-amount);
        else GameBean.addPlayerDiamond(-amount);
    }


    private IClothe Marker(ClothesType type) => type switch
    {
        ClothesType.SHANGYI => shangyiSelect,
        ClothesType.YANJING => yanjingSelect,
        ClothesType.MAOZI => maoziSelect,
        ClothesType.XIANGLIAN => xianglianSelect,
        _ => xieziSelect,
    };

    private clotheItemScript[] Tiles(ClothesType type) => type switch
    {
        ClothesType.SHANGYI => All_ShangYi,
        ClothesType.YANJING => All_YanJing,
        ClothesType.MAOZI => All_MaoZi,
        ClothesType.XIANGLIAN => All_XiangLian,
        _ => All_XieZi,
    };

    private Node List(ClothesType type) =>
        Node.Find("Clothe_Tool/left/" + ClothesSlot.Of(type).Name) ?? throw new InvalidOperationException($"The wardrobe has no list for {type}.");

    private static clotheItemScript[] Tiles(Node list)
    {
        var content = list.Find("Viewport/Content")!;
        var tiles = new clotheItemScript[content.ChildCount];
        for (var i = 0; i < tiles.Length; i++) tiles[i] = content.GetChild(i).GetComponent<clotheItemScript>()!;
        return tiles;
    }
}
