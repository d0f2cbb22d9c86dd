global using Toolkit;
