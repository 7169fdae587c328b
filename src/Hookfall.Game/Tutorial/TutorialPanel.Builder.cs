/*
 * Collects everything one hint needs, so that it can be described in a chain of calls before the
 * panel changes anything on screen. CreateBuilder hands out a cleared builder, the Setup methods
 * switch on single elements and return the same builder, and Show queues it. The panel keeps the
 * reference and reads the internal fields whenever it lays the hint out, so a queued builder must
 * not be cleared or reused for another hint.
 */
using System.Numerics;

namespace Hookfall.Game.Tutorial;

public sealed partial class TutorialPanel
{
    /// <summary>One hint, described element by element and then queued on its panel with <see cref="Show"/>.</summary>
    public sealed class Builder
    {
        private readonly TutorialPanel _panel;

        internal TutorialHint _flashLight;
        /// <summary>
        /// Picks between the square and the round rim; the shape of the interaction zone follows it
        /// as well.
        /// </summary>
        internal bool _flashLightIsCircle;
        internal TutorialHint _interactionZone;
        internal Action? _interactionClick;
        internal TutorialHint _textPanel;
        internal string _descriptionText = "";
        internal float _textAngle;
        internal TutorialHint _tapToContinue;
        internal TutorialHint _arrow;
        internal TutorialHint _arrowMirror;
        internal TutorialHint _arrowTop;
        internal TutorialHint _hand;
        internal Action? _tapOnClose;
        internal bool _blockAfterHide;

        internal Builder(TutorialPanel panel) => _panel = panel;

        /// <summary>Every element off and every action gone; the text key stays.</summary>
        public Builder Clear()
        {
            _flashLight = default;
            _flashLightIsCircle = false;
            _interactionZone = new TutorialHint { Size = Vector2.One };
            _interactionClick = null;
            _textPanel = default;
            _textAngle = 0f;
            _tapToContinue = default;
            _arrow = default;
            _arrowMirror = default;
            _arrowTop = default;
            _hand = default;
            _tapOnClose = null;
            _blockAfterHide = false;
            return this;
        }

        public Builder SetupFlashLight(Vector2 position, Vector2 size, bool isCircle)
        {
            _flashLight.Set(position, size);
            _flashLightIsCircle = isCircle;
            return this;
        }

        /// <summary>
        /// With a null click the opening still becomes active, and the panel hands the tap to the
        /// control beneath it.
        /// </summary>
        public Builder SetupInteractionZone(Vector2 position, Vector2 size, Action? click)
        {
            _interactionZone.Set(position, size);
            _interactionClick = click;
            return this;
        }

        /// <summary>
        /// The text is a key that the panel looks up with Strings.Get when it lays the card out;
        /// the angle turns the card around its z axis.
        /// </summary>
        public Builder SetupTextPanel(string text, Vector2 position, Vector2 size, float angle)
        {
            _textPanel.Set(position, size);
            _descriptionText = text;
            _textAngle = angle;
            return this;
        }

        public Builder SetupTapToContinue(Vector2 position, Vector2 size)
        {
            _tapToContinue.Set(position, size);
            return this;
        }

        public Builder SetupArrow(Vector2 position, Vector2 size)
        {
            _arrow.Set(position, size);
            return this;
        }

        public Builder SetupArrowMirror(Vector2 position, Vector2 size)
        {
            _arrowMirror.Set(position, size);
            return this;
        }

        public Builder SetupArrowTop(Vector2 position, Vector2 size)
        {
            _arrowTop.Set(position, size);
            return this;
        }

        public Builder SetupHand(Vector2 position, Vector2 size)
        {
            _hand.Set(position, size);
            return this;
        }

        /// <summary>
        /// The action runs for a tap on the panel once the hint is fully set up. The tap hides
        /// nothing by itself, so an action meant to dismiss the hint must call the panel's Hide.
        /// </summary>
        public Builder SetupTapOnClose(Action? close)
        {
            _tapOnClose = close;
            return this;
        }

        /// <summary>The panel keeps swallowing input after this hint hides, until its tutorial ends or the next hint shows.</summary>
        public Builder SetupBlockAfterHide()
        {
            _blockAfterHide = true;
            return this;
        }

        /// <summary>Queues the hint on its panel.</summary>
        public void Show() => _panel.EnqueueBuilder(this);
    }
}
