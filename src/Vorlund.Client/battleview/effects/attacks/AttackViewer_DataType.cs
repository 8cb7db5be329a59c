namespace Vorlund.Client;

/// <summary>The three ways in which an attack's effect reaches its targets.</summary>
public enum AttackViewer_DataType
{
    Spawn,
    Projectile,
    Chain,
}
