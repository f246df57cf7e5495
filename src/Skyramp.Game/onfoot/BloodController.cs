using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// The level's one voice of the dead character (Config.MyBlood): a cry when it dies, then a thud
/// and a splash of blood for every hard knock of a body part, at most one every 0.3 s however
/// many parts hit. Idle until <see cref="GoDeath"/>; the splashes clear themselves away, and only
/// the newest few dozen are kept.
/// </summary>
public sealed class BloodController : Behaviour, IBloodEffect
{
    public const string ObjectName = "Blood";

    /// <summary>Relative speed, m/s, from which a knock sounds and bleeds.</summary>
    public const float MinHitSpeed = 4f;

    /// <summary>Seconds after a knock sounds before the next one may.</summary>
    public const float HitCooldown = 0.3f;

    /// <summary>How far above the contact point a splash is placed, m.</summary>
    public const float SplashHeight = 0.3f;

    /// <summary>Splashes alive at once; a new one beyond this clears the oldest.</summary>
    public const int MaxSplashes = 30;

    private readonly BloodSplash _splash = new();
    private readonly List<SceneObject> _splashes = new();
    private IReadOnlyList<AudioClip>? _hurtM;
    private IReadOnlyList<AudioClip>? _hurtF;
    private IReadOnlyList<AudioClip>? _hit;
    private bool _warnedSilent;

    public BloodController() => effectBlood = _splash.Make;

    public bool isMale { get; set; } = true;

    // The synthesised bank is read only when a sound is first needed, so a level that nobody dies
    // in never makes it.
    public IReadOnlyList<AudioClip> audioHurtM { get => _hurtM ??= CharacterSounds.HurtMale; set => _hurtM = value; }

    public IReadOnlyList<AudioClip> audioHurtF { get => _hurtF ??= CharacterSounds.HurtFemale; set => _hurtF = value; }

    public IReadOnlyList<AudioClip> audioHit { get => _hit ??= CharacterSounds.Hits; set => _hit = value; }

    /// <summary>Makes the splash placed at each hard knock.</summary>
    public Func<Engine, SceneObject> effectBlood;

    public AudioSource? myAudio;

    public bool isDead;

    /// <summary>Seconds before the next knock may sound.</summary>
    public float waitNextSound;

    /// <summary>The splashes placed and not yet cleared, oldest first.</summary>
    public IReadOnlyList<SceneObject> Splashes => _splashes;

    /// <summary>The level's blood controller on its own object, with a source for its sounds.</summary>
    public static BloodController Create(Engine engine)
    {
        var blood = new SceneObject(ObjectName, engine);
        blood.AddBehaviour(new AudioSource { PlayOnCreate = false });
        return blood.AddBehaviour<BloodController>();
    }

    public void GoDeath()
    {
        if (isDead)
        {
            return;
        }

        Enabled = true;
        isDead = true;
        PlayHurt();
    }

    public void PlayHurt() => PlayRandom(isMale ? audioHurtM : audioHurtF);

    /// <summary>Cuts off whatever the source was playing.</summary>
    public void PlayHit() => PlayRandom(audioHit);

    public void GetColisionFromPart(Vector3 point, float velocity)
    {
        if (!isDead || !(velocity >= MinHitSpeed) || waitNextSound > 0f)
        {
            return;
        }

        waitNextSound = HitCooldown;
        PlayHit();
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            Log.Warning($"{Name}: a knock reported at {point}; no splash placed.");
            return;
        }

        PlaceSplash(point + (Vector3.UnitY * SplashHeight));
    }

    protected override void OnCreate()
    {
        Config.MyBlood = this;
        myAudio = GetBehaviour<AudioSource>();
        if (myAudio == null)
        {
            Log.Warning($"{Name}: the blood controller has no audio source; it gets one of its own.");
            myAudio = AddBehaviour<AudioSource>();
            myAudio.PlayOnCreate = false;
        }

        // Nothing to count down until the character dies.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (waitNextSound > 0f)
        {
            waitNextSound -= Clock.DeltaTime;
        }
    }

    private void PlayRandom(IReadOnlyList<AudioClip> clips)
    {
        if (clips.Count == 0 || myAudio == null)
        {
            if (!_warnedSilent)
            {
                _warnedSilent = true;
                Log.Warning($"{Name}: no clip or no audio source to play; the blood controller stays silent there.");
            }

            return;
        }

        myAudio.Clip = clips[GameRandom.Looks.Range(0, clips.Count)];
        myAudio.Play();
    }

    private void PlaceSplash(Vector3 position)
    {
        _splashes.RemoveAll(static splash => splash.IsDestroyed || splash.IsPendingDestroy);
        if (_splashes.Count >= MaxSplashes)
        {
            Engine.Destroy(_splashes[0]);
            _splashes.RemoveAt(0);
        }

        var splash = effectBlood(Engine);
        splash.Transform.Position = position;
        splash.Transform.Rotation = Quaternion.Identity;
        _splashes.Add(splash);
    }
}
