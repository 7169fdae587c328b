/*
 * Runs tutorial hints one at a time as a small state machine held in CurrentBuilder and IsProcess.
 * EnqueueBuilder starts a hint when the panel is idle; ShowCurrent blocks input, lays out the
 * pointers and fades in, then the texts appear and OpenZone opens the tap zone after a pause. Hide
 * runs the way back, and its fade callback takes the next builder from the queue. IsProcess is
 * true during both transitions and gates taps on the panel. The delayed action in _delayed and
 * _prevTutorialAction is independent of the queue.
 */
using System.Collections;
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Tutorial;

/// <summary>
/// The overlay a tutorial points with: it darkens the screen around a highlighted hole, shows a text, a
/// tap-to-continue label, arrows and a finger, and opens a zone that lets taps through to the highlighted control.
/// Hints are queued and shown one after another, each fading in and out on unscaled time.
/// </summary>
public sealed partial class TutorialPanel : MyBehaviour, IPointerClickHandler
{
    public const float FadeSeconds = 0.3f;
    public const float ZoneDelaySeconds = 0.4f;

    public RectTransform? rectTransform;
    public RectTransform? flashLight;
    public RectTransform? flashLightCircle;
    public RectTransform? darkeningOverlay;
    public RectTransform? textPanel;
    public Text? descriptionText;
    public RectTransform? tapToContinue;
    public RectTransform? arrow;
    public RectTransform? arrowMirror;
    public RectTransform? arrowTop;
    public RectTransform? hand;
    public TutorialInteractionZone? interactionZone;
    public TutorialInteractionZone? interactionZoneCircle;
    public CanvasGroup? canvasGroup;

    private readonly Queue<Builder> _queueBuilders = new();
    private readonly List<Graphic> _hits = [];
    /// <summary>
    /// Does nothing when called; it is kept in one field because RemoveBackKey must hand
    /// EscapeActions the same delegate that ShowCurrent added.
    /// </summary>
    private readonly Action _backKeyHandler = static () => { };
    private Tween? _tweener;
    private float _scaleFactor = 1f;
    private Routine? _delayed;
    private Action? _prevTutorialAction;
    private Routine? _zoneRoutine;
    private bool _isActionButtonBackAdded;
    /// <summary>
    /// Screen size used by the last LayoutPointers; Update compares against it so that a hint is
    /// laid out again once per resize and not every frame.
    /// </summary>
    private Vector2 _laidOutFor;

    public Builder? CurrentBuilder { get; private set; }

    /// <summary>A fade or set-up is running; taps on the panel are ignored.</summary>
    public bool IsProcess { get; private set; }

    /// <summary>The panel swallows input (a hint is up, or one that blocks after hiding was just hidden).</summary>
    public bool IsBlocking => canvasGroup is { BlocksRaycasts: true };

    public Builder CreateBuilder() => new Builder(this).Clear();

    public void EnqueueBuilder(Builder builder)
    {
        _queueBuilders.Enqueue(builder);
        if (CurrentBuilder is null && !IsProcess)
        {
            TakeNext();
        }
    }

    /// <summary>Hides the hint that is up; the next queued one follows once it has faded out.</summary>
    public void Hide() => Hide(endBlock: false);

    /// <summary>
    /// Hides the hint that is up and, with <paramref name="endBlock"/>, also ends a block left by an earlier
    /// hint: the tutorial is done or hidden, so nothing may keep swallowing input.
    /// </summary>
    public void Hide(bool endBlock)
    {
        // CurrentBuilder stays set until the fade-out ends, so null here means that no hint is up
        // and only a leftover block can remain.
        if (CurrentBuilder is not { } builder)
        {
            if (endBlock && !IsProcess)
            {
                SetBlocking(false);
            }

            return;
        }

        // The flag is read when the fade ends, so clearing it here also works for a hint that is
        // already fading out. Queued hints are untouched and still show.
        if (endBlock)
        {
            builder._blockAfterHide = false;
        }

        PlayHiding(arrow, builder._arrow, "ArrowHiding");
        PlayHiding(arrowMirror, builder._arrowMirror, "ArrowMirrorHiding");
        PlayHiding(arrowTop, builder._arrowTop, "ArrowTopHiding");
        PlayHiding(hand, builder._hand, "FingerHiding");
        RemoveBackKey();

        IsProcess = true;
        // Stops a pending OpenZone, which would otherwise reopen the zone and clear IsProcess in
        // the middle of the fade-out.
        StopRoutine(_zoneRoutine);
        SetActive(interactionZone, false);
        SetActive(interactionZoneCircle, false);
        Fade(0f, () =>
        {
            DeactivateParts();
            if (!builder._blockAfterHide)
            {
                SetBlocking(false);
            }

            // Both are reset before TakeNext, which sets them again if a hint is waiting; with an
            // empty queue they stay reset and the next EnqueueBuilder starts its hint at once.
            IsProcess = false;
            CurrentBuilder = null;
            TakeNext();
        });
    }

    /// <summary>Runs the action a running delay waits for at once, runs <paramref name="action1"/>, then <paramref name="action2"/> after <paramref name="time"/>.</summary>
    public void ShowTutorialAfterDelay(float time, Action? action1, Action? action2)
    {
        // For example, a call with a 2 second delay is followed by another after 1 second: the
        // first call's action2 runs right away, then the new action1, and the new action2 waits
        // for its own full delay.
        if (_delayed is not null)
        {
            StopRoutine(_delayed);
            _delayed = null;
            var waiting = _prevTutorialAction;
            _prevTutorialAction = null;
            waiting?.Invoke();
        }

        action1?.Invoke();
        _prevTutorialAction = action2;
        _delayed = StartRoutine(AfterDelay(time));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsProcess)
        {
            return;
        }

        CurrentBuilder?._tapOnClose?.Invoke();
    }

    protected override void Awake()
    {
        DeactivateParts();
        SetActive(interactionZone, false);
        SetActive(interactionZoneCircle, false);
        SetBlocking(false);
        _isActionButtonBackAdded = false;
        foreach (var zone in new[] { interactionZone, interactionZoneCircle })
        {
            if (zone is not null)
            {
                zone.PassThrough = PassTap;
            }
        }

        _scaleFactor = ScaleFactor();
    }

    protected override void Update()
    {
        // A window resized while a hint is up: lay the hint out again for the new size.
        if (CurrentBuilder is { } builder && World.Input.ScreenSize != _laidOutFor)
        {
            _scaleFactor = ScaleFactor();
            LayoutPointers(builder);
            // During a transition the zone is left alone, since laying it out would activate it
            // before its delay or while the hint fades out.
            if (!IsProcess)
            {
                LayoutTexts(builder);
                LayoutZone(builder);
            }
        }
    }

    protected override void OnDestroy() => RemoveBackKey();

    private void TakeNext()
    {
        if (_queueBuilders.Count == 0)
        {
            return;
        }

        CurrentBuilder = _queueBuilders.Dequeue();
        ShowCurrent(CurrentBuilder);
    }

    /// <summary>
    /// A hint becomes usable in stages: the pointers fade in over 0.3 s, the texts appear at full
    /// alpha, and after another 0.4 s the zone opens and IsProcess ends, so taps count after about
    /// 0.7 s. Blocking starts before the fade to keep early taps from reaching the controls below.
    /// </summary>
    private void ShowCurrent(Builder builder)
    {
        if (!_isActionButtonBackAdded && GameCore.Instance?.BackButton is { } back)
        {
            back.EscapeActions.Add(_backKeyHandler);
            _isActionButtonBackAdded = true;
        }

        IsProcess = true;
        SetBlocking(true);
        LayoutPointers(builder);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        Fade(1f, () =>
        {
            LayoutTexts(builder);
            _zoneRoutine = StartRoutine(OpenZone(builder));
        });
    }

    private IEnumerator OpenZone(Builder builder)
    {
        yield return new WaitForSecondsRealtime(ZoneDelaySeconds);
        LayoutZone(builder);
        IsProcess = false;
    }

    private IEnumerator AfterDelay(float time)
    {
        yield return new WaitForSecondsRealtime(time);
        // Both fields are cleared before the action runs, so that an action which calls
        // ShowTutorialAfterDelay starts a fresh delay and is not run a second time as the waiting
        // one.
        var action = _prevTutorialAction;
        _prevTutorialAction = null;
        _delayed = null;
        action?.Invoke();
    }

    /// <summary>
    /// Kills the running fade first, so that showing and hiding do not drive the alpha together.
    /// Without a canvas group, done runs synchronously, before Fade returns.
    /// </summary>
    private void Fade(float to, Action done)
    {
        _tweener?.Kill();
        if (canvasGroup is null)
        {
            done();
            return;
        }

        _tweener = canvasGroup.DoFade(to, FadeSeconds).SetUpdate(unscaled: true).OnComplete(done);
    }

    private void LayoutPointers(Builder builder)
    {
        _laidOutFor = World.Input.ScreenSize;
        var circle = builder._flashLightIsCircle;
        Layout(circle ? flashLightCircle : flashLight, builder._flashLight);
        SetActive(circle ? flashLight : flashLightCircle, false);
        SetActive(darkeningOverlay, builder._flashLight.Enabled);
        if (builder._flashLight.Enabled)
        {
            DarkenAround(circle ? flashLightCircle : flashLight);
        }

        Layout(arrow, builder._arrow);
        Layout(arrowMirror, builder._arrowMirror);
        Layout(arrowTop, builder._arrowTop);
        Layout(hand, builder._hand);
        PlayShowing(arrow, builder._arrow);
        PlayShowing(arrowMirror, builder._arrowMirror);
        PlayShowing(arrowTop, builder._arrowTop);
        PlayShowing(hand, builder._hand);
    }

    private void LayoutTexts(Builder builder)
    {
        Layout(textPanel, builder._textPanel);
        if (builder._textPanel.Enabled && textPanel is not null)
        {
            if (descriptionText is not null)
            {
                descriptionText.Value = Strings.Get(builder._descriptionText);
            }

            textPanel.Transform.LocalEulerAngles = new Vector3(0f, 0f, builder._textAngle);
        }

        Layout(tapToContinue, builder._tapToContinue);
    }

    /// <summary>
    /// Opens only the zone whose shape matches the rim and turns the other off. A null click is
    /// handed over too, which clears an action left by an earlier hint and lets the tap through to
    /// PassTap.
    /// </summary>
    private void LayoutZone(Builder builder)
    {
        var circle = builder._flashLightIsCircle;
        var zone = circle ? interactionZoneCircle : interactionZone;
        SetActive(circle ? interactionZone : interactionZoneCircle, false);
        Layout(zone?.GetComponent<RectTransform>(), builder._interactionZone);
        zone?.SetAction(builder._interactionClick);
    }

    /// <summary>Shows the element exactly when it is enabled, sized by the scale factor, centred on its window point.</summary>
    private void Layout(RectTransform? element, TutorialHint hint)
    {
        if (element is null)
        {
            return;
        }

        element.SceneObject.SetActive(hint.Enabled);
        if (!hint.Enabled)
        {
            return;
        }

        // The size is scaled but the position is not: a 200 by 100 hint with a factor of 0.5
        // becomes 100 by 50 around the same window point. If the point cannot be converted, the
        // element keeps its previous position.
        element.SizeDelta = hint.Size * _scaleFactor;
        if (element.ParentRect is { } parent && parent.ScreenPointToLocalPoint(hint.Position, out var local))
        {
            element.AnchoredPosition = local;
        }
    }

    /// <summary>The overlay's four bands cover the panel everywhere but the hole.</summary>
    private void DarkenAround(RectTransform? hole)
    {
        if (hole is null || darkeningOverlay is null || rectTransform is null)
        {
            return;
        }

        var area = rectTransform.LocalRect;
        var centre = hole.AnchoredPosition;
        var half = hole.SizeDelta * 0.5f;
        // With an area from -500 to 500 across and a hole of 200 by 100 centred at (100, 0), left
        // is 0, right 200, bottom -50 and top 50. The Left band is then 500 wide and 100 high,
        // centred at (-250, 0).
        var (left, right, bottom, top) = (centre.X - half.X, centre.X + half.X, centre.Y - half.Y, centre.Y + half.Y);
        Band("Top", area.X, area.XMax, top, area.YMax);
        Band("Bottom", area.X, area.XMax, area.Y, bottom);
        Band("Left", area.X, left, bottom, top);
        Band("Right", right, area.XMax, bottom, top);

        void Band(string name, float x0, float x1, float y0, float y1)
        {
            if (darkeningOverlay.Transform.Find(name)?.SceneObject.GetComponent<RectTransform>() is not { } band)
            {
                return;
            }

            // A hole reaching past the panel's edge gives a negative extent, which is clamped to
            // zero.
            band.SizeDelta = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
            band.AnchoredPosition = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        }
    }

    /// <summary>
    /// A tap in the opening goes to the first control under it that handles clicks: the panel's own objects are
    /// skipped wherever they sit in the order, and so is the object marked "Settings".
    /// </summary>
    private void PassTap(PointerEventData eventData)
    {
        UiRaycaster.RaycastAll(World, eventData.Position, _hits);
        foreach (var hit in _hits)
        {
            var target = hit.SceneObject;
            // Skipping the panel's own objects also prevents a loop: the zone that received this
            // tap lies under it as well, and clicking it would call PassTap again.
            if (IsOwn(target))
            {
                continue;
            }

            // Climbs from the hit graphic to the nearest ancestor with a click handler, as the
            // graphic may be only a part of the control. The Settings object ends the climb for
            // this hit, and the search goes on with the next one.
            for (var o = target; o is not null; o = o.Transform.Parent?.SceneObject)
            {
                if (o.GetComponent<IPointerClickHandler>() is not { } handler)
                {
                    continue;
                }

                if (o.GetComponent<TutorialObjectIndicator>() is { ID: TutorialObjectIndicator.SettingsId })
                {
                    break;
                }

                handler.OnPointerClick(eventData);
                return;
            }
        }
    }

    private bool IsOwn(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The factor is 1 without a canvas, or when the screen is taller than the scaler's reference
    /// resolution; equal or lower heights, and a canvas without a scaler, use ScaleAdapter.Factor.
    /// </summary>
    private float ScaleFactor()
    {
        if (World.FindObjectOfType<CanvasIdentifier>() is not { } canvas)
        {
            GameCore.Log("CanvasIdentifier is not exists on scene");
            return 1f;
        }

        var scaler = canvas.GetComponent<CanvasScaler>();
        return scaler is not null && scaler.ReferenceResolution.Y < World.Input.ScreenSize.Y ? 1f : ScaleAdapter.Factor;
    }

    /// <summary>
    /// Leaves out the two zones, which Awake and Hide switch off separately, in Hide before the
    /// fade begins.
    /// </summary>
    private void DeactivateParts()
    {
        foreach (var part in new[] { flashLight, flashLightCircle, darkeningOverlay, textPanel, tapToContinue, arrow, arrowMirror, arrowTop, hand })
        {
            SetActive(part, false);
        }
    }

    private void SetBlocking(bool blocking)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = blocking;
            canvasGroup.BlocksRaycasts = blocking;
        }
    }

    private void RemoveBackKey()
    {
        if (_isActionButtonBackAdded && GameCore.Instance?.BackButton is { } back)
        {
            back.EscapeActions.Remove(_backKeyHandler);
        }

        _isActionButtonBackAdded = false;
    }

    private static void PlayShowing(RectTransform? pointer, TutorialHint hint)
    {
        if (hint.Enabled && pointer?.GetComponent<Animator>() is { } animator)
        {
            animator.Play(TutorialPanelAnimations.Showing);
        }
    }

    private static void PlayHiding(RectTransform? pointer, TutorialHint hint, string state)
    {
        if (hint.Enabled && pointer?.GetComponent<Animator>() is { } animator)
        {
            animator.Play(state);
        }
    }

    private static void SetActive(Component? part, bool active) => part?.SceneObject.SetActive(active);
}
