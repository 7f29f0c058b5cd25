using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The consent panel's parts that the prompt switches: its buttons, its note, and where accept stands (within the card) alone or beside decline.</summary>
public sealed record ConsentView(
    GameObject Panel,
    Button Accept,
    Button Decline,
    Button PrivacyLink,
    Button TermsLink,
    Text Note,
    Vector3 AcceptAlone,
    Vector3 AcceptBesideDecline);
