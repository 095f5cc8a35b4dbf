using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The home scene's puppy: the model of the chosen breed with its animator, the clothes' mirror
/// animator, its voice, effects, garments and the need bubbles over its head.
/// </summary>
public static class HomeDog
{
    /// <summary>The need bubbles' names, by the need they stand for: mood, hunger, toilet, cleanliness, energy.</summary>
    public static readonly string[] Bubbles = { "xinqing", "jie", "wc", "qingjie", "jingli" };

    /// <summary>The fields that hold the bubbles, in the same order: scripts see the bubbles by these.</summary>
    public static readonly string[] BubbleFields = { "special_XinQing", "special_JiE", "special_WC", "special_QingJie", "special_JingLi" };

    private static readonly Vector3 BubbleAt = new(0.42f, 1.38f, 0.1f);
    private const float BubbleSize = 0.5f;

    public static Node Build(Node anchor, GameControl home, ClothesRoomController wardrobe)
    {
        var breed = Math.Clamp(GameBean.switchDogID, 1, 3);
        var dog = PuppyModel.Build(anchor, breed);
        dog.AddComponent(new AudioSource());
        DogEffects.Attach(dog);
        wardrobe.Outfit = Garments.Dress(dog);

        var controller = dog.AddComponent<AnimController>();
        var animator = dog.AddComponent(new Animator { Controller = DogAnimations.Controller(), Receiver = controller });
        PuppyLife.Attach(animator);
        controller.anim = animator;
        // The garments hang on the dog's pivots; their animator only mirrors states and answers clip calls idly.
        var clothes = dog.Add("clothes");
        var mirror = clothes.AddComponent<ClothesAnimTT>();
        controller.closeAnim = clothes.AddComponent(new Animator { Controller = DogAnimations.ClothesController(), Receiver = mirror });

        home.Dog = dog;
        home.dogBody = Renderer(dog, "body/torso");
        home.dogHead = Renderer(dog, "body/head/skull");
        home.dogEar = Renderer(dog, "body/head/ear_R/flap");
        home.dogEyeL = Renderer(dog, "body/head/eye_L/ball");
        home.dogEyeR = Renderer(dog, "body/head/eye_R/ball");
        home.SpecialState = NeedBubbles(dog);
        return dog;
    }

    /// <summary>The breed materials by their resource paths, so the breed can be set from the saved choice.</summary>
    public static void RegisterLooks(Resources resources)
    {
        for (var breed = 1; breed <= 3; breed++)
        {
            var c = PuppyColors.Of(breed);
            resources.Register("doglook/Nestra2_Body_" + breed, new Material(c.Fur, 0f, PuppyModel.FurGloss));
            resources.Register("doglook/Nestra2_Head_" + breed, new Material(c.Fur, 0f, PuppyModel.FurGloss));
            resources.Register("doglook/Nestra2_Ears_" + breed, new Material(c.Ear, 0f, PuppyModel.FurGloss));
            resources.Register("doglook/Nestra2_Eye_" + breed, new Material(PuppyColors.Eye, 0f, 0.95f));
        }
    }

    private static MeshRenderer Renderer(Node dog, string path) => dog.Find(path)!.GetComponent<MeshRenderer>()!;

    // Bubbles ride on the dog's root, not its body, so they stay steady while it moves about.
    private static Node NeedBubbles(Node dog)
    {
        var state = dog.Add("SpecialState");
        state.LocalPosition = BubbleAt;
        for (var need = 0; need < Bubbles.Length; need++)
        {
            var bubble = state.Add(Bubbles[need]);
            bubble.AddComponent<Billboard>();
            var picture = Props.Mesh(bubble, "picture", MeshShape.Quad, Vector3.Zero, new Vector3(BubbleSize, BubbleSize * 1.125f, 1f), Color.White, emission: 0.55f);
            picture.GetComponent<MeshRenderer>()!.Texture = HudIcons.NeedBubble(need);
            bubble.AddComponent(new SphereCollider { Radius = BubbleSize * 0.5f });
            bubble.AddComponent<SpecialController>();
            bubble.AddComponent<BubbleBob>();
            UiKit.Mark(bubble, BubbleFields[need]);
            bubble.SetActive(false);
        }
        state.SetActive(false);
        return state;
    }
}
