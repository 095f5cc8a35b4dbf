using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameControl
{
    private const int ItemsPerSlot = 10;

    /// <summary>The breed's materials, portrait and name, by the chosen dog.</summary>
    public void Dog_Look()
    {
        var id = GameBean.switchDogID;
        if (id is < 1 or > 3) return;
        var resources = World.Resources;
        dogBody.Material = resources.Load<Material>("doglook/Nestra2_Body_" + id)!;
        dogEar.Material = resources.Load<Material>("doglook/Nestra2_Ears_" + id)!;
        dogEyeL.Material = dogEyeR.Material = resources.Load<Material>("doglook/Nestra2_Eye_" + id)!;
        dogHead.Material = resources.Load<Material>("doglook/Nestra2_Head_" + id)!;
        img_Head.Sprite = id switch { 1 => head1, 2 => head2, _ => head3 };
        dogName.Content = id switch { 1 => "哈里", 2 => "威廉", _ => "辛迪" };
    }

    /// <summary>Dresses the dog in the saved outfit; an index outside 0..9 means the slot is empty.</summary>
    public void DogClothes()
    {
        var wardrobe = clothesRoom;
        ShowOne(wardrobe.DogMaoZi, GameBean.DogMaoZi);
        ShowOne(wardrobe.DogYanJing, GameBean.DogYanJing);

        var top = GameBean.DogShangYi;
        wardrobe.DogShangyi1.SetActive(false);
        wardrobe.DogShangyi2.SetActive(false);
        wardrobe.DogShangyi3.SetActive(false);
        if (Worn(top))
        {
            var mesh = wardrobe.TopMesh(top);
            mesh.SetActive(true);
            DogOutfit.SetMaterial(mesh, wardrobe.Mat_ShangYi[top]);
        }

        var necklace = GameBean.DogXiangLian;
        wardrobe.DogXiangLian.SetActive(Worn(necklace));
        if (Worn(necklace)) DogOutfit.SetMaterial(wardrobe.DogXiangLian, wardrobe.Mat_XiangLian[necklace]);

        var shoes = GameBean.DogXieZi;
        foreach (var shoe in wardrobe.DogXieZi)
        {
            shoe.SetActive(Worn(shoes));
            if (Worn(shoes)) DogOutfit.SetMaterial(shoe, wardrobe.Mat_XieZi[shoes]);
        }
    }

    private static bool Worn(int index) => index is >= 0 and < ItemsPerSlot;

    private static void ShowOne(Node[] items, int index)
    {
        for (var i = 0; i < items.Length; i++) items[i].SetActive(i == index);
    }
}
