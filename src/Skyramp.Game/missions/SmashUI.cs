using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The race's head-up display: the boost gauge, the race clock, the checkpoint, the respawn line,
/// the penalty and bonus texts, the boost markers, the three mission items and the start
/// countdown. It shows only while the level's HUD does. Texts are only made again when what they
/// show changed.
/// </summary>
public sealed class SmashUI : Behaviour
{
    public const string InOneGoText = "WITHOUT\nFAILLING";

    /// <summary>The checkpoint text's fixed total.</summary>
    public const string CheckpointTotal = "/13";

    /// <summary>The hundredths' size in the clock text.</summary>
    public const int ClockHundredthsSize = 35;

    /// <summary>How long the penalty and bonus texts and the boost marker stay.</summary>
    public const float NoticeSeconds = 5f;

    /// <summary>The mission items come in one after the other, this far apart.</summary>
    public const float MissionItemStagger = 0.1f;

    public static readonly Color PenaltyColor = new(0.95f, 0.22f, 0.22f);

    public static readonly Color BonusColor = new(0.25f, 0.9f, 0.4f);

    /// <summary>What shows and hides with the level's HUD.</summary>
    public SceneObject? content;

    public SceneObject[] missionItems = Array.Empty<SceneObject>();

    public UiImage? nosFill;

    public UiText? textTime;

    public UiText? textCP;

    public UiText? textPenalityTime;

    public UiText? goInOneGo;

    public SceneObject? goBonusNos;

    public SceneObject? goCPNoNos;

    /// <summary>Makes the start countdown; the race HUD's canvas is its parent.</summary>
    public Func<SmashUI, CountDown>? goCountDown;

    public AudioSource? audioCoin;

    public float penalityCount;

    public float bonusnosCount;

    private readonly char[] _timeChars = new char[Utils.FormatSecondsCapacity];
    private float _shownFill = float.NaN;
    private int _shownHundredths = -1;

    public void SetNosFill(float fill)
    {
        if (nosFill != null && fill != _shownFill)
        {
            _shownFill = fill;
            nosFill.FillAmount = fill;
        }
    }

    /// <summary>The race clock; the countdown's negative seconds show as 0.</summary>
    public void SetTime(float seconds)
    {
        var shown = MathF.Max(0f, seconds);
        var hundredths = (int)(shown * 100f);
        if (textTime != null && hundredths != _shownHundredths)
        {
            _shownHundredths = hundredths;
            textTime.SetText(Utils.FormatSeconds(shown, ClockHundredthsSize, _timeChars));
        }
    }

    public void SetCP(int checkpoint)
    {
        if (textCP != null)
        {
            textCP.Text = checkpoint + CheckpointTotal;
        }
    }

    public void SetPenality(string text, Color color)
    {
        penalityCount = NoticeSeconds;
        if (textPenalityTime != null)
        {
            textPenalityTime.Text = text;
            textPenalityTime.Color = color;
            textPenalityTime.SceneObject.SetActive(true);
        }
    }

    public void SetBonusNos()
    {
        bonusnosCount = NoticeSeconds;
        goBonusNos?.SetActive(true);
    }

    public void SetCPNoNos(bool noNos) => goCPNoNos?.SetActive(noNos);

    /// <summary>0: a run without respawn so far; otherwise the respawns used.</summary>
    public void SetInOneGo(int respawns)
    {
        if (goInOneGo != null)
        {
            goInOneGo.Text = respawns == 0 ? InOneGoText : "<color=orange><size=20>RS: " + respawns + "</size></color>";
        }
    }

    public void SetEnableMission()
    {
        for (var i = 0; i < missionItems.Length; i++)
        {
            var item = missionItems[i];
            Invoke("ShowMissionItem" + i, () => item.SetActive(true), i * MissionItemStagger);
        }

        if (audioCoin is { IsActiveAndEnabled: true })
        {
            audioCoin.Play();
        }
    }

    public void SetDisableMission()
    {
        foreach (var item in missionItems)
        {
            item.SetActive(false);
        }
    }

    /// <summary>The start line was crossed: the mission items come in and the countdown runs.</summary>
    public void StartRace()
    {
        SetEnableMission();
        goCountDown?.Invoke(this);
    }

    /// <summary>Drops the mission items still to come in.</summary>
    public void CancelTimers() => CancelInvoke();

    protected override void OnCreate()
    {
        SetDisableMission();
        textPenalityTime?.SceneObject.SetActive(false);
        goBonusNos?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var hudShown = Config.MyManageDialog?.CanvasUI is not { } hud || hud.IsActiveInHierarchy;
        if (content != null && content.ActiveSelf != hudShown)
        {
            content.SetActive(hudShown);
        }

        var dt = Clock.DeltaTime;
        if (penalityCount > 0f)
        {
            penalityCount -= dt;
            if (penalityCount <= 0f)
            {
                textPenalityTime?.SceneObject.SetActive(false);
            }
        }

        if (bonusnosCount > 0f)
        {
            bonusnosCount -= dt;
            if (bonusnosCount <= 0f)
            {
                goBonusNos?.SetActive(false);
            }
        }
    }
}
