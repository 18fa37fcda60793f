using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>The templates the controller copies: confetti for a good finish and the water splash.</summary>
public static class EffectTemplates
{
    // Strong colours only: a white piece is lost on the light win panel.
    private static readonly Color[] ConfettiColours =
    {
        Color.FromHex(0xF25F5C), Color.FromHex(0xFFD23F), Color.FromHex(0x3BB273), Color.FromHex(0x247BA0), Color.FromHex(0xE17CD9), Color.FromHex(0xFF9F1C),
    };

    /// <summary>The controller's set-up with the templates added.</summary>
    public static GameManagerSetup AddTo(GameManagerSetup setup, WorldArt art) => setup with
    {
        confettiDroite = Confetti(ObjectNames.ConfettiRight, art, side: 1f, new Vector3(-6f, -5f, 0f)),
        confettiGauche = Confetti(ObjectNames.ConfettiLeft, art, side: -1f, new Vector3(6f, -5f, 0f)),
        splash = Splash(art),
    };

    // The pieces are interface images on a canvas of their own, above every panel: a burst
    // from a bottom corner of the view that flies in front of the win panel.
    private static GameObject Confetti(string name, WorldArt art, float side, Vector3 corner)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = corner;
        root.AddComponent<Canvas>().SortOrder = ConfettiLayer;
        for (var i = 0; i < 28; i++)
        {
            var piece = new GameObject("Piece");
            piece.Transform.SetParent(root.Transform, worldPositionStays: false);
            var rect = piece.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = ConfettiBurst.PieceSize;
            var image = piece.AddComponent<Image>();
            image.Sprite = art.ConfettiPieces[i % art.ConfettiPieces.Count];
            image.Color = ConfettiColours[i % ConfettiColours.Length];
            image.RaycastTarget = false;
        }
        root.AddComponent<ConfettiBurst>().side = side;
        root.AddComponent<Destroyer>().timeBeforeDestroy = 3f;
        return root;
    }

    /// <summary>The confetti's canvas lies above the play interface and the in-game menu.</summary>
    public const int ConfettiLayer = 5;

    private static GameObject Splash(WorldArt art)
    {
        var splash = new GameObject("Splash");
        splash.AddComponent<SpriteRenderer>().Set(art.Splash, order: 22);
        splash.AddComponent<Destroyer>().timeBeforeDestroy = 0.8f;
        return splash;
    }
}
