global using System.Numerics;
global using Tessera.Model;
