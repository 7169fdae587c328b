using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// The lobby's path of the seven levels of the current biome block: won levels coloured and ticked, a marker with
/// the number on the current one, the boss on the seventh, and the current and next biome's icons at the ends.
/// </summary>
public sealed class LevelSaga : MyBehaviour
{
    internal const float PlateSpacing = 38f;
    internal const float FirstPlateX = -108f;
    internal const float CompleteShift = 16.3f;
    internal const float MarkerShift = 6.81f;

    internal Color _notCompleteColor = Color.Gray;
    internal Color _completeColor = Color.White;
    internal Text? _levelText;
    internal Image? _thisLevel;
    internal SceneObject? _thisLevelObject;
    internal SceneObject? _thisLevelBossObject;
    internal SceneObject? _thisScullIconObject;
    internal Image[] _levelPlate = [];
    internal Image[] _levelPlateComplete = [];
    internal Image[] _biomStart = [];
    internal Image[] _biomEnd = [];
    internal int _levelNumber;
    internal int _biomNumber;

    /// <summary>Shows the current biome's icon at the start of the path and the next biome's at its end.</summary>
    public void ChangeBiom()
    {
        var scene = (int)(LevelController.Instance?.levelData.scene ?? Scene.SummerScene);
        if (scene is >= 0 and <= 2)
        {
            _biomNumber = scene + 1;
        }

        foreach (var icon in _biomStart.Concat(_biomEnd))
        {
            icon.Enabled = false;
        }

        if (_biomNumber is 1 or 2)
        {
            SetEnabled(_biomStart, _biomNumber - 1);
            SetEnabled(_biomEnd, _biomNumber);
        }
        else if (_biomNumber == 3)
        {
            // After lava comes summer.
            SetEnabled(_biomStart, 2);
            SetEnabled(_biomEnd, 0);
        }
    }

    /// <summary>Colours the won plates, moves the marker to the current level and shows the boss group on the boss level.</summary>
    public void ChangePosThisLevel()
    {
        var levelNum = LevelController.Instance?.levelData.levelNum ?? 1;
        _thisLevelObject?.SetActive(true);
        _thisLevelBossObject?.SetActive(false);
        for (var k = 1; k < _levelPlate.Length; k++)
        {
            var plate = _levelPlate[k];
            plate.Color = _notCompleteColor;

            // A refresh starts every plate over, so a second block in the same scene shows its plates again.
            plate.Enabled = true;
            if (DoneImage(plate) is { } done)
            {
                done.Enabled = false;
            }

            var rect = plate.RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = (PlateSpacing * (k - 1)) + FirstPlateX };
        }

        for (var i = 0; i < _levelPlate.Length - 1 && i < _levelPlateComplete.Length; i++)
        {
            _levelPlateComplete[i].Enabled = false;
        }

        _levelNumber = LevelCadence.PlaceInBlock(levelNum);
        for (var i = 0; i <= _levelNumber - 2 && i < _levelPlateComplete.Length; i++)
        {
            _levelPlateComplete[i].Enabled = true;
        }

        if (_levelPlate.Length > 0)
        {
            _levelPlate[0].Enabled = true;
        }

        if (_levelNumber > 1)
        {
            for (var k = 1; k < _levelNumber && k < _levelPlate.Length; k++)
            {
                var plate = _levelPlate[k];
                if (DoneImage(plate) is { } done)
                {
                    done.Enabled = true;
                }

                plate.Color = _completeColor;
                var rect = plate.RectTransform;
                rect.AnchoredPosition = rect.AnchoredPosition with { X = rect.AnchoredPosition.X - CompleteShift };
                _thisScullIconObject?.SetActive(true);
            }

            if (_levelNumber == 7)
            {
                _thisScullIconObject?.SetActive(false);
                if (_levelPlate.Length > 0)
                {
                    _levelPlate[0].Enabled = false;
                }

                _thisLevelObject?.SetActive(false);
                _thisLevelBossObject?.SetActive(true);
                return;
            }
        }

        if (_levelText is not null)
        {
            _levelText.Value = string.Format(CultureInfo.InvariantCulture, "{0:0}", levelNum);
        }

        if (_thisLevel is not null && _levelNumber < _levelPlate.Length)
        {
            var plate = _levelPlate[_levelNumber];
            var at = plate.RectTransform.AnchoredPosition;
            _thisLevel.RectTransform.AnchoredPosition = at with { X = at.X - MarkerShift };
            plate.Enabled = false;
        }
    }

    protected override void Start()
    {
        ChangeBiom();
        ChangePosThisLevel();
    }

    /// <summary>The first image among a plate's children: the mark a won plate shows.</summary>
    internal static Image? DoneImage(Image plate)
    {
        foreach (var child in plate.Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            {
                return image;
            }
        }

        return null;
    }

    private static void SetEnabled(Image[] icons, int index)
    {
        if (index >= 0 && index < icons.Length)
        {
            icons[index].Enabled = true;
        }
    }
}
