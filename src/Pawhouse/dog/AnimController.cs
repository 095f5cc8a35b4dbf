using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The puppy of the home scene: the one place that plays dog states. It decides whether a request is
/// taken, what the dog says, whether it counts as busy and what the room's model plays along; it keeps
/// the idle cycle going, turns touches into reactions and answers the handlers its clips call.
/// </summary>
public sealed partial class AnimController : Component
{
    public static AnimController? instance { get => GameSession.Current.AnimController; set => GameSession.Current.AnimController = value; }

    public int lastIdle;
    public int idle_number;
    /// <summary>The dog-busy flag: while set, requests are dropped, touches do nothing and rooms can't be switched.</summary>
    public bool isAnim_state;

    public Animator anim = null!;
    public Animator closeAnim = null!;
    public Animator? roomAnim;
    public Animator? qiuqian;

    public Node gold1 = null!, gold2 = null!, gold3 = null!, gold4 = null!;
    public Node goldjump1 = null!, goldjump2 = null!, goldjump3 = null!, goldjump4 = null!;
    public bool isrotate;
    public Sprite? iceGift;
    public bool isqiuqian;
    public Vector3 lastPosition;

    private AudioSource dogSound = null!;
    private Node _flies = null!;
    private Node _foam = null!;

    protected override void Awake()
    {
        dogSound = Node.GetComponent<AudioSource>()!;
        _flies = Node.Find(DogEffects.FliesName)!;
        _foam = Node.Find(DogEffects.FoamPath)!;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => EnablePaomo(false);

    /// <summary>Plays a state at once on the dog and its clothes, bypassing every rule.</summary>
    public void AnimPlay(string AnimName)
    {
        anim.Play(AnimName);
        closeAnim.Play(AnimName);
        EchoInRoom(AnimName);
    }

    public void DogSoundPlay(SoundName clip, bool isloop)
    {
        dogSound.Loop = isloop;
        if (GameBean.isSoundOn != 1) return;
        dogSound.Clip = MusicControl.instance?.Clip(clip);
        dogSound.Volume = GameBean.SoundLevel;
        if (dogSound.Clip != null) dogSound.Play();
    }

    public void DogSoundStop() => dogSound.Stop();

    /// <summary>Shows or hides the flies over a dirty dog.</summary>
    public void aksjfakjsfbas(bool asf) => _flies.SetActive(asf);

    public void EnablePaomo(bool isActive) => _foam.SetActive(isActive);

    private void SetInteger(string parameter, int value, Animator? third)
    {
        anim.SetInteger(parameter, value);
        closeAnim.SetInteger(parameter, value);
        third?.SetInteger(parameter, value);
    }
}
